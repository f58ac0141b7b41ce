namespace Showroom.Game;

/// <summary>The gold detail that marks a rich customer; a hat's gold band comes with <see cref="HairStyle.Hat"/>.</summary>
public enum PersonAccent { None, GoldTie, GoldWatch, GoldHatBand }
