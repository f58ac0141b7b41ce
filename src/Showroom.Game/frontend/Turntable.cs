using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Turns its object about the vertical axis at a steady rate of game time: the car on the menus' display ramp. It stands still while the player asks for reduced motion.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 14f;

    protected override void Update()
    {
        if (!Engine.Current.GetSystem<LiveSettings>().ReducedMotion) transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
    }
}
