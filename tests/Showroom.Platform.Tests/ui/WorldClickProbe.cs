namespace Showroom.Platform.Tests;

/// <summary>Stands for the world: records, on each click it sees in Update, whether the UI had taken the pointer.</summary>
internal sealed class WorldClickProbe : Component
{
    public readonly List<bool> clicks = new();

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(MouseButton.Left)) clicks.Add(Input.State.PointerOverUi);
    }
}
