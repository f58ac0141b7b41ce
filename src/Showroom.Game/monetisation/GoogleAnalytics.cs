using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Sends screen views and events as measurement-protocol GET hits to the endpoint of the settings
/// file. A hit never waits on the frame loop; one that cannot be delivered is dropped without a
/// word, and with no endpoint set nothing is sent at all.
/// </summary>
public sealed class GoogleAnalytics : Component
{
    public const string CollectPath = "/collect";

    public string propertyID = "";
    public string bundleID = "";
    public string appName = "";
    public string appVersion = "";
    public static GoogleAnalytics? instance => Services.Get<GoogleAnalytics>();
    private string screenRes = "";
    private string clientID = "";
    private string? endpoint;
    private bool endpointRead;

    /// <summary>The live sender; asking with none in the run throws, which the screens that send a view catch and log.</summary>
    public static GoogleAnalytics Live =>
        instance.IsAlive() ? instance : throw new InvalidOperationException("No analytics sender is running.");

    /// <summary>Requests sent and not yet finished; each belongs to this object until it ends.</summary>
    public int InFlight { get; private set; }

    protected override void Awake() => SoleService.Claim(this);

    protected override void Start()
    {
        bundleID = "1";
        appName = "1";
        propertyID = AdIds.propertyID;
        appVersion = Device.Version;
        screenRes = $"{Device.ScreenWidth}x{Device.ScreenHeight}";
        clientID = Device.DeviceId;
    }

    public void LogScreen(string title) => Send(ScreenViewQuery(title));

    public void LogEvent(string titleCat, string titleAction) => Send(EventQuery(titleCat, titleAction));

    private string ScreenViewQuery(string? title) =>
        $"{CommonParameters("appview")}&cd={HitEscaping.Escape(title)}&qt=2500&z=185";

    private string EventQuery(string? titleCat, string? titleAction) =>
        $"{CommonParameters("event")}&ec={HitEscaping.Escape(titleCat)}&ea={HitEscaping.Escape(titleAction)}&qt=2500&z=185";

    private string CommonParameters(string hitType) =>
        $"v=1&ul=en-us&t={hitType}&sr={screenRes}&an={HitEscaping.Escape(appName)}&a=448166238&tid={propertyID}" +
        $"&aid={bundleID}&cid={HitEscaping.Escape(clientID)}&_u=.sB&av={appVersion}&_v=ma1b3";

    private void Send(string query)
    {
        var target = Endpoint();
        if (target == null) return;
        StartCoroutine(Process(HttpGetRequest.Start(target + CollectPath + "?" + query)));
    }

    private IEnumerator Process(HttpGetRequest request)
    {
        InFlight++;
        while (!request.isDone) yield return null;
        InFlight--;
    }

    /// <summary>
    /// The endpoint of the settings file, read once; a malformed one, or a property id that is not of
    /// its form (it goes into the address unescaped), is refused with one line and nothing is sent.
    /// </summary>
    private string? Endpoint()
    {
        if (endpointRead) return endpoint;
        endpointRead = true;
        var text = MonetisationSettings.AnalyticsEndpoint.Value;
        if (string.IsNullOrWhiteSpace(text)) return null;
        var property = AdIds.propertyID;
        if (!MonetisationSettings.IsWellFormedPropertyId(property))
        {
            Log.Error($"Analytics are off: setting \"{MonetisationSettings.PropertyId}\" is \"{property}\", but a property id holds only letters, digits and '-'.");
            return null;
        }
        endpoint = HttpEndpoint.Parse(text, out var problem);
        if (endpoint == null)
            Log.Error($"Analytics are off: setting \"{MonetisationSettings.AnalyticsEndpoint}\" is \"{text}\", but {problem}.");
        return endpoint;
    }
}
