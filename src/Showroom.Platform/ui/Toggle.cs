namespace Showroom.Platform;

/// <summary>An on/off box; a click or its shortcut flips it. The box sits at the left of the rectangle, a label may follow.</summary>
public sealed class Toggle : Selectable
{
    public Color onColor = new(0, 128, 128);
    public Color offColor = new(255, 255, 255, 40);
    public EventList<bool> onValueChanged = new() { name = "onValueChanged" };

    private bool on;

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => on = value;

    internal override void Click() => isOn = !isOn;
}
