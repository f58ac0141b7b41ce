using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// A list of the game's languages, each in its own name. It opens on the language in use, or on a
/// first start on the operating system's when the game has it; applying stores the shown one and
/// switches every text at once.
/// </summary>
public sealed class LanguageChooser : Component
{
    public Dropdown? List;

    protected override void OnEnable()
    {
        if (!List.IsAlive()) return;
        List.SetValueWithoutNotify(Languages.IndexOf(GameLanguage.Chosen ? GameLanguage.Code : GameLanguage.Offered));
    }

    public void Apply()
    {
        if (List.IsAlive()) GameLanguage.Apply(Languages.All[List.value].code);
    }
}
