using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The game's named sounds, all made by our own synthesiser: effects for controls, money and the showroom, and one music loop for the menus and one for play.</summary>
public static class GameSounds
{
    public const string Click = "click";
    public const string CashIn = "cash in";
    public const string CashOut = "cash out";
    public const string Door = "door";
    public const string Sale = "sale";
    public const string Refusal = "refusal";
    public const string Unlock = "unlock";
    public const string MenuMusic = "menu music";
    public const string PlayMusic = "play music";

    /// <summary>The caption of a sound that carries meaning; null for the others (clicks, music).</summary>
    public static string? CaptionOf(string name) => name switch
    {
        Door => CaptionTexts.Door,
        CashIn => CaptionTexts.CashIn,
        CashOut => CaptionTexts.CashOut,
        Sale => CaptionTexts.Sale,
        Refusal => CaptionTexts.Refusal,
        Unlock => CaptionTexts.Unlock,
        _ => null,
    };

    /// <summary>A fresh registry (the manager fills in each entry's source).</summary>
    public static Sound[] Registry() =>
    [
        Effect(Click, SoundSynth.Click(), 0.7f),
        Effect(CashIn, SoundSynth.Coin(), 0.8f),
        Effect(CashOut, SoundSynth.CashOut(), 0.7f),
        Effect(Door, SoundSynth.DoorSlide(), 0.7f),
        Effect(Sale, SoundSynth.SuccessJingle(), 0.8f),
        Effect(Refusal, SoundSynth.ErrorBuzz(), 0.6f),
        Effect(Unlock, SoundSynth.Unlock(), 0.8f),
        Music(MenuMusic, SoundSynth.MusicLoop(), 0.35f),
        Music(PlayMusic, SoundSynth.PlayLoop(), 0.25f),
    ];

    private static Sound Effect(string name, AudioClip clip, float volume) => new() { name = name, clip = clip, volume = volume };

    private static Sound Music(string name, AudioClip clip, float volume) => new() { name = name, clip = clip, volume = volume, loop = true };
}
