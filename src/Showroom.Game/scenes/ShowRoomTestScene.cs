using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The free-mode showroom "ShowRoom test": the building, the player, the HUD, the manager and the customers, wired together.</summary>
public static class ShowRoomTestScene
{
    public const string Name = "ShowRoom test";

    /// <summary>Set by the desktop program for a scripted play-through.</summary>
    [ThreadStatic] public static bool Autoplay;

    public static void Build()
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        var layout = ShowroomBuilding.Build();
        var cars = CarTemplates.BuildAll();
        var rampTemplate = RampTemplate.Build();
        var hud = ShowroomHudBuilder.Build(CarCatalogue.Cars.Select(c => new CatalogueEntry(c.name, c.price, c.colour, c.locked)).ToList());
        var player = PlayerRig.Build(layout.playerStart);
        hud.ControlsHint.text = ControlsHint.For(player);

        var managerObject = new GameObject("GameManager");
        var m = managerObject.AddComponent<GameManager>();
        var records = managerObject.AddComponent<RampRecordWriter>();
        records.manager = m;
        m.records = records;
        m.Player = player.gameObject;
        m.Main_Cam = player.cameraTransform!;
        m.Ramp = rampTemplate;
        m.distance_from_camera = RampLook.CarryDistance;
        m.Cars = cars;
        m.env = layout.root;
        m.barrier = layout.barrier;
        m.return_point = layout.returnPoint;
        m.Words_txt = layout.Words_txt;
        m.open_door_timeline = DoorTimeline.Build(managerObject, layout.doorLeft, layout.doorRight);
        m.total_cash = hud.Cash;
        m.now_spawn = hud.Place;
        m.do_not_spawn = hud.Cancel;
        m.Spawncar = hud.BuyCar;
        m.cars_pannel = hud.Catalogue;
        m.price_pannel = hud.PricePanel;
        m.price_field = hud.PriceField;
        m.rotate_left = hud.RotateLeft;
        m.rotate_right = hud.RotateRight;
        m.not_enough_cash = hud.CashMessage;
        m.price_high_low = hud.PriceMessage;
        m.UnlockCar_Btn = hud.UnlockCars;
        m.unlock_area = hud.UnlockArea;
        m.locked_cars = hud.LockedCards.ToArray();
        MessageTweens.Attach(hud.CashMessage, "Not Enough Cash");
        MessageTweens.Attach(hud.PriceMessage, "price_high_low");
        ShowroomBindings.Bind(hud, m, player, rampTemplate, cars);

        layout.unlockTrigger.AddComponent<unlock>();
        layout.entranceTrigger.AddComponent<TriggerEnter>().ShowroonOpen = hud.Welcome;
        layout.exitVolume.AddComponent<destroy_gameobj>();

        var spawner = new GameObject("AIManager").AddComponent<AIManager>();
        spawner.AI_people = CustomerTemplates.BuildAll();
        spawner.SpawnPoints = layout.spawnPoints;

        if (Autoplay)
        {
            var auto = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            auto.manager = m;
            auto.rampTemplate = rampTemplate;
            auto.cars = cars;
            auto.groundSlots = layout.groundFloorSlots.Select(s => s.position).ToArray();
            auto.upperSlots = layout.firstFloorSlots.Select(s => s.position).ToArray();
        }
    }
}
