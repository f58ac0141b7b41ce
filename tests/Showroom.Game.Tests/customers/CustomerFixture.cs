using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>A showroom with priced ramps and customers spawned on demand, for the walk-in and sale scenarios.</summary>
public static class CustomerFixture
{
    public static RampInfo PricedRamp(ShowroomFixture s, int slot, int carIndex, float markup = 1.4f)
    {
        var ramp = s.PlaceRamp(RampSlots.GroundFloor().ElementAt(slot).position);
        s.BuyCar(ramp, carIndex);
        int retail = ramp.car!.GetComponent<CarInfo>()!.retailPrice;
        s.Price(ramp, ((int)(retail * markup)).ToString());
        s.Manager.price_pannel.SetActive(false);
        return ramp;
    }

    /// <summary>Moves the player out of every ramp's way (into the forecourt corner).</summary>
    public static void ParkPlayer(ShowroomFixture s) =>
        s.Manager.Player.transform.position = new Vector3(-24, 1f, -4);

    /// <summary>Spawns one customer now, as the spawner would, and returns it.</summary>
    public static AIController Spawn(ShowroomFixture s)
    {
        var spawner = World.FindFirst<AIManager>()!;
        spawner.InstantiateAI();
        s.Step();
        return spawner.tempAI!.GetComponent<AIController>()!;
    }

    /// <summary>Steps until the condition holds or the game time runs out; returns whether it held.</summary>
    public static bool StepUntil(ShowroomFixture s, Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            s.Step();
        }
        return condition();
    }
}
