using Showroom.Platform;

namespace Showroom.Game;

/// <summary>How one kind of person looks: height in metres, build (1 is average girth), colours.</summary>
public sealed record PersonLook(
    string name, float height, float build, Color skin, HairStyle hair, Color hairColour,
    Color top, Color trousers, Color shoes, bool isRich = false, PersonAccent accent = PersonAccent.None);
