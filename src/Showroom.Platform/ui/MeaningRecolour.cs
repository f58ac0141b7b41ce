namespace Showroom.Platform;

/// <summary>
/// Carries a change of meaning palette into what is already built: every UI graphic and world
/// text of the loaded scenes, shown or hidden, that has one palette's meaning colour takes the
/// other's. What is built afterwards reads the new palette itself.
/// </summary>
public static class MeaningRecolour
{
    public static void Scenes(Engine engine, MeaningPalette from, MeaningPalette to)
    {
        var graphics = new List<Graphic>();
        var texts = new List<TextMesh>();
        foreach (var scene in engine.Scenes.LoadedScenes)
            foreach (var root in scene.roots)
            {
                root.CollectInChildren(graphics, includeInactive: true);
                root.CollectInChildren(texts, includeInactive: true);
            }
        foreach (var g in graphics) g.color = to.Recolour(g.color, from);
        foreach (var t in texts)
        {
            t.color = to.Recolour(t.color, from);
            t.background = to.Recolour(t.background, from);
        }
    }
}
