/*
 * Assembles a showroom in two steps: Build creates the objects and returns them in a
 * ShowroomParts, then Wire points a manager, its helper components and the HUD at those same
 * objects. Between the two calls the scene creates its own manager, which must already sit on a
 * GameObject because Wire adds components there. AddAutoplay is optional, reads the same parts and
 * leaves the autoplayer's link to its manager to the caller. No state is kept here between calls;
 * the ShowroomParts carries it all.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Builds what the free and the level showroom share, and wires a showroom manager of either
/// mode to it: the same building, templates, HUD, player, triggers and customers in both.
/// </summary>
public static class SharedShowroomBuilder
{
    public static ShowroomParts Build()
    {
        // Card i is made from catalogue entry i and later bound to cars[i], so BuildAll has to
        // return the templates in catalogue order, or a card would sell a different car from the
        // one it shows.
        var parts = new ShowroomParts
        {
            layout = ShowroomBuilding.Build(),
            cars = CarTemplates.BuildAll(),
            rampTemplate = RampTemplate.Build(),
            hud = ShowroomHudBuilder.Build(CarCatalogue.Cars.Select(c => new CatalogueEntry(c.name, c.price, c.colour, c.locked)).ToList()),
        };
        // Left out of the initializer above because it reads parts.layout, which is set only once
        // that initializer has finished.
        parts.player = PlayerRig.Build(parts.layout.playerStart);
        var hint = parts.hud.ControlsHint.gameObject.AddComponent<ControlsHintLabel>();
        hint.label = parts.hud.ControlsHint;
        hint.player = parts.player;
        hint.label.text = ControlsHintLabel.For(parts.player);
        parts.help = HelpOverlayBuilder.Build();
        return parts;
    }

    /// <summary>A scripted player on its own object, aimed at the showroom's controls, cars and ramp slots.</summary>
    public static T AddAutoplay<T>(ShowroomParts parts) where T : ShowroomAutoplay, new()
    {
        var layout = parts.layout;
        var auto = new GameObject(typeof(T).Name).AddComponent<T>();
        auto.buyRamp = parts.hud.BuyRamp;
        auto.unlockCars = parts.hud.UnlockCars;
        auto.unlockArea = parts.hud.UnlockArea;
        auto.unlockSpot = layout.unlockTrigger.transform.position;
        auto.cars = parts.cars;
        // ToArray takes the slot positions once, here; slots added to the layout afterwards are
        // not seen by the autoplayer.
        auto.groundSlots = layout.groundFloorSlots.Select(s => s.position).ToArray();
        auto.upperSlots = layout.firstFloorSlots.Select(s => s.position).ToArray();
        return auto;
    }

    /// <summary>Sets the manager's shared fields, binds the shared controls, and adds the triggers and the customer spawner.</summary>
    public static void Wire(ShowroomManager m, GameMode mode, ShowroomParts parts, float doorLead)
    {
        // Call once for each set of parts: a second call would add the components, click handlers
        // and customer spawner again.
        var layout = parts.layout;
        var hud = parts.hud;
        m.Player = parts.player.gameObject;
        m.Main_Cam = parts.player.cameraTransform!;
        m.Ramp = parts.rampTemplate;
        m.distance_from_camera = RampLook.CarryDistance;
        m.Cars = parts.cars;
        m.env = layout.root;
        m.barrier = layout.barrier;
        m.return_point = layout.returnPoint;
        m.Words_txt = layout.Words_txt;
        m.open_door_timeline = DoorTimeline.Build(m.gameObject, layout.doorLeft, layout.doorRight, doorLead);
        var sounds = m.gameObject.AddComponent<ShowroomSounds>();
        sounds.manager = m;
        sounds.audio = GameAudio.Ensure();
        var captions = hud.Messages.gameObject.AddComponent<SoundCaptions>();
        captions.audio = sounds.audio;
        captions.lines = hud.Captions;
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
        // Holds the locked cards alone, so its indexes are not car indexes: with cards 2 and 5
        // locked, locked_cars[0] is card 2 and locked_cars[1] is card 5.
        m.locked_cars = hud.LockedCards.ToArray();
        MessageTweens.Attach(hud.CashMessage, TweenIds.NotEnoughCash);
        MessageTweens.Attach(hud.PriceMessage, TweenIds.PriceWarning);
        MessageTweens.Attach(hud.News, HudMessages.TweenId);
        var messages = m.gameObject.AddComponent<HudMessages>();
        messages.label = hud.News;
        m.messages = messages;
        // Pairs cards with cars by index, stopping at the shorter list, and finishes by switching
        // off the catalogue and the price panel.
        ShowroomBindings.Bind(hud, m, parts.player, parts.rampTemplate, parts.cars);
        var controls = m.gameObject.AddComponent<ShowroomControls>();
        controls.manager = m;
        controls.player = parts.player.GetComponent<PlayerInteraction>()!;
        controls.buyRamp = hud.BuyRamp;
        controls.unlockCars = hud.UnlockCars;
        controls.unlockArea = hud.UnlockArea;
        controls.placementPanel = hud.PlacementHintPanel;
        controls.welcome = hud.Welcome;
        controls.placementHint = hud.PlacementHint;
        controls.priceHint = hud.PriceHint;
        controls.cardPrices = hud.CardPrices.ToArray();
        controls.cardMarks = hud.CardMarks.ToArray();
        // Runs parallel to cardPrices and cardMarks: index i must mean the same car in all three.
        // The cost comes from the template's CarInfo, not from the catalogue entry behind the
        // card's printed price, so the two must agree. A template without a CarInfo throws here.
        controls.cardCosts = parts.cars.Select(c => c.GetComponent<CarInfo>()!.retailPrice).ToArray();
        var books = BooksScreenBuilder.Build(levelMode: mode.PlaysLevels);
        hud.Books.onClick.Add(books, b => b.Open());

        layout.unlockTrigger.AddComponent<unlock>();
        layout.entranceTrigger.AddComponent<TriggerEnter>();
        layout.exitVolume.AddComponent<destroy_gameobj>();

        // The guided first level is where a new player learns to price; no in-play ad breaks into it.
        bool guided = mode.PlaysLevels && LevelTable.IsGuided(Prefs.GetInt(PrefKeys.Activity));
        // In a mode without levels the saved activity is not even read, so pacing is built
        // whatever it holds.
        if (!guided) AdPacingBuilder.Build(hud.Messages);

        var spawner = new GameObject("AIManager").AddComponent<AIManager>();
        spawner.AI_people = CustomerTemplates.BuildAll();
        spawner.SpawnPoints = layout.spawnPoints;
    }
}
