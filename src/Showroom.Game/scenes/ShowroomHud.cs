using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The free-mode HUD's controls, built by <see cref="ShowroomHudBuilder"/> and bound by the scene.</summary>
public sealed class ShowroomHud
{
    public Text Cash = null!;
    public Button BuyRamp = null!, Place = null!, Cancel = null!, BuyCar = null!;
    public Button RotateLeft = null!, RotateRight = null!;
    public Button UnlockCars = null!, UnlockArea = null!;
    /// <summary>Opens the pause menu, which the scene adds over the HUD.</summary>
    public Button Pause = null!;
    public Button Books = null!;
    public GameObject Catalogue = null!;
    public Button CloseCatalogue = null!;
    public readonly List<Button> CatalogueCards = new();
    /// <summary>Each card's price line, in catalogue order.</summary>
    public readonly List<Text> CardPrices = new();
    public readonly List<Image> CardMarks = new();
    public readonly List<GameObject> LockedCards = new();
    public GameObject PricePanel = null!;
    public InputField PriceField = null!;
    public Button ConfirmPrice = null!;
    public Text CashMessage = null!, PriceMessage = null!, News = null!;
    /// <summary>What opens the upper floor, typed while the player stands at the barrier.</summary>
    public Text UnlockText = null!;
    /// <summary>The captions' lines at the foot of the messages column.</summary>
    public Text[] Captions = [];
    public Text PriceHint = null!, PlacementHint = null!;
    public GameObject PlacementHintPanel = null!;
    public Text RampHistory = null!;
    public GameObject Welcome = null!;
    public Text ControlsHint = null!;
    /// <summary>The shared rows other HUDs hang their controls on: top left under the cash, top right under the menu buttons, and the messages column.</summary>
    public Transform TopLeft = null!, TopRight = null!, Messages = null!;
}
