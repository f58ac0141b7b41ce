/*
 * Builds one SaleRecord from a decision, the current game mode and the stored cash, and appends it
 * to the manager's journal. The floor comes from FloorOf, which always ends on one of the two
 * floor layers.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Writes one carried-out customer decision into the active manager's sales journal.</summary>
public static class DecisionRecorder
{
    public static void Record(ShowroomManager m, RampInfo ramp, int carIndex, int retail, int asking, bool rich, PriceVerdict verdict)
    {
        var mode = GameMode.Current;
        bool level = mode.PlaysLevels;
        // Cash is the stored balance at the moment of this call, so the caller's order decides
        // what the cash chart shows. Level counts from 1, as BooksScreen looks it up, and is null
        // outside level mode. Any verdict but Fair is a refusal.
        m.journal.Append(new SaleRecord
        {
            GameTime = Math.Round(m.journal.Now, 2),
            Mode = mode.JournalLabel,
            Level = level ? Prefs.GetInt(PrefKeys.Activity) + 1 : null,
            RampId = ramp.rampID,
            Floor = FloorOf(ramp),
            Car = CarCatalogue.NameOf(carIndex),
            CarIndex = carIndex,
            RetailPrice = retail,
            AskingPrice = asking,
            Customer = rich ? SaleRecord.Rich : SaleRecord.Ordinary,
            Outcome = verdict == PriceVerdict.Fair ? SaleRecord.Sale : SaleRecord.Refusal,
            Reason = CustomerWords.Reason(verdict, rich),
            Cash = ShowroomManager.StoredCash,
        });
    }

    /// <summary>The floor layer the ramp was set on; a ramp on neither floor layer goes by its height.</summary>
    private static string FloorOf(RampInfo ramp)
    {
        int layer = ramp.gameObject.layer;
        // Exactly half the mezzanine height still counts as the ground floor.
        if (layer is not (LayerMask.GroundFloorLayer or LayerMask.FirstFloorLayer))
            layer = ramp.transform.position.Y > FloorPlan.MezzanineHeight / 2 ? LayerMask.FirstFloorLayer : LayerMask.GroundFloorLayer;
        return LayerMask.LayerToName(layer);
    }
}
