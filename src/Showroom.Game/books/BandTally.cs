namespace Showroom.Game;

/// <summary>Offers (decisions) and sales in one price band, for ordinary and for rich customers.</summary>
public sealed record BandTally(string Label, int OrdinaryOffers, int OrdinarySales, int RichOffers, int RichSales)
{
    public double OrdinaryShare => OrdinaryOffers == 0 ? 0 : (double)OrdinarySales / OrdinaryOffers;
    public double RichShare => RichOffers == 0 ? 0 : (double)RichSales / RichOffers;
}
