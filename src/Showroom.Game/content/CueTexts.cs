using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The words and marks that say what a colour says, for players who cannot tell the colours
/// apart: the price board's verdict and the Books' bar styles, from CueTexts.resx.
/// </summary>
public static class CueTexts
{
    private static readonly TextTable Table = new(typeof(CueTexts));

    /// <summary>Under the asking price on a board: some customer pays it, it is above every ceiling, or it is not above retail.</summary>
    public static string BoardFair => Table[nameof(BoardFair)];
    public static string BoardHigh => Table[nameof(BoardHigh)];
    public static string BoardLow => Table[nameof(BoardLow)];
    /// <summary>How a bar chart's first and second series are drawn, named in its legend.</summary>
    public static string Filled => Table[nameof(Filled)];
    public static string Outlined => Table[nameof(Outlined)];
}
