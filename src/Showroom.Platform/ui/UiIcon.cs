namespace Showroom.Platform;

/// <summary>Simple shapes the renderer draws in place of an image's rectangle, in the image's colour.</summary>
public enum UiIcon { None, Coin, Padlock, Swatch, Check, Cross, ArrowLeft, ArrowRight, Plus, Circle }
