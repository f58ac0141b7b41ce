using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The visible parts of a display ramp under a parent: a dark turntable with a lit orange rim, and
/// a price board standing on the floor at its front (-Z) edge, facing outward. Nothing is static:
/// the player carries ramps before placing them.
/// </summary>
public static class RampVisual
{
    /// <summary>An asking price some customer pays, in the player's palette, dark enough for the white board.</summary>
    public static Color OfferGreen => MeaningPalettes.Current.GoodInk;
    /// <summary>An asking price no customer pays.</summary>
    public static Color OfferUnsold => MeaningPalettes.Current.BadInk;

    public static RampVisualParts Build(Transform parent)
    {
        var brush = new ShapeBrush(parent, isStatic: false);
        float d = RampLook.Diameter, top = RampLook.Height;
        brush.Cylinder("Turntable", new Vector3(0, top / 2f, 0), d - 0.04f, top, ShowroomPalette.RampBase, 0.3f);
        var rim = brush.Glow("Rim", Shape.Cylinder, new Vector3(0, top - 0.09f, 0), new Vector3(d, RampLook.RimHeight, d), ShowroomPalette.Action);
        brush.Cylinder("Platter", new Vector3(0, top + 0.008f, 0), d - 0.3f, 0.016f, ShowroomPalette.RampTop, 0.6f);

        var carPlace = new GameObject("carPlace", parent).transform;
        carPlace.localPosition = new Vector3(0, top + 0.016f, 0);

        var board = BuildBoard(parent, out var priceText, out var offerText, out var verdictText);
        return new RampVisualParts(board, priceText, offerText, verdictText, carPlace, rim);
    }

    private static GameObject BuildBoard(Transform parent, out TextMesh priceText, out TextMesh offerText, out TextMesh verdictText)
    {
        // Outside the circle a rotating car sweeps (half-diagonal about 2.45 m).
        var board = new GameObject("Price_Board", parent);
        board.transform.localPosition = new Vector3(0, 0, -RampLook.Diameter / 2f - RampLook.BoardOffset);
        var brush = new ShapeBrush(board.transform, isStatic: false);
        float panel = RampLook.PanelHeight, width = RampLook.BoardWidth, bottom = RampLook.BoardHeight - panel;
        brush.Box("Foot", new Vector3(0, 0.02f, 0), new Vector3(0.6f, 0.04f, 0.32f), ShowroomPalette.Frame, 0.3f);
        brush.Box("Post", new Vector3(0, bottom / 2f, 0), new Vector3(0.1f, bottom, 0.08f), ShowroomPalette.Frame, 0.3f);

        // The sign turns on its post to face the player; its readable side is the pivot's forward.
        var pivot = new GameObject("Sign", board.transform);
        pivot.transform.localPosition = new Vector3(0, bottom + panel / 2f, 0);
        pivot.transform.localRotation = Rotation.Euler(0, 180, 0);
        // It turns towards the player only as far as keeps its edges out of the turning car.
        pivot.AddComponent<LookAtCamera>().maxTurn = RampLook.SignMaxTurn;
        var sign = new GameObject("Panel", pivot.transform);
        sign.transform.localRotation = Rotation.Euler(0, 180, 0);
        var face = new ShapeBrush(sign.transform, isStatic: false);
        face.Box("Frame", Vector3.Zero, new Vector3(width, panel, 0.06f), ShowroomPalette.Action, 0.4f);
        face.Box("Face", new Vector3(0, 0, -0.035f), new Vector3(width - 0.12f, panel - 0.12f, 0.02f), ShowroomPalette.BoardFace);

        float front = -0.05f;
        priceText = Line(sign.transform, "price_text", new Vector3(0, panel * 0.2f, front), RampLook.RetailLineHeight, ShowroomPalette.BoardText, bold: false);
        offerText = Line(sign.transform, "offer_price", new Vector3(0, -panel * 0.1f, front), RampLook.OfferLineHeight, OfferGreen, bold: true);
        // The verdict in words, so the price's colour is never the only sign of it.
        verdictText = Line(sign.transform, "price_verdict", new Vector3(0, -panel * 0.33f, front), RampLook.VerdictLineHeight, OfferGreen, bold: true);
        verdictText.gameObject.AddComponent<SignText>().mesh = verdictText;
        return board;
    }

    private static TextMesh Line(Transform board, string name, Vector3 position, float lineHeight, Color color, bool bold)
    {
        var go = new GameObject(name, board);
        go.transform.localPosition = position;
        var text = go.AddComponent<TextMesh>();
        text.lineHeight = lineHeight;
        text.color = color;
        text.bold = bold;
        text.alignment = TextAlignment.Center;
        return text;
    }
}
