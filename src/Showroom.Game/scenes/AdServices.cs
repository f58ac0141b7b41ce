namespace Showroom.Game;

/// <summary>The persistent ad and analytics objects one scene builds.</summary>
public sealed record AdServices(Ads Facade, AdmobScript Driver, GoogleAnalytics Analytics);
