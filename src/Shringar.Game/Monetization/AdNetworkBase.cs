using Shringar.Engine;

namespace Shringar.Game.Monetization;

/// <summary>What the ads façade asks of every network adapter.</summary>
public abstract class AdNetworkBase : MonoBehaviour
{
    public bool isInitialized { get; protected set; }

    /// <summary>The simulated SDK behind this adapter, made on <see cref="Initialize"/>.</summary>
    public SimulatedAdNetwork? Sdk { get; protected set; }

    public abstract void Initialize();

    /// <summary>An interstitial is loaded and can be shown now; asks for one when none is and <paramref name="doRequest"/> is set.</summary>
    public abstract bool HasInterstitial(bool doRequest);

    public abstract bool HasRewarded(bool doRequest);

    protected AdsManager Ads => GetComponent<AdsManager>() ?? throw new InvalidOperationException("A network adapter sits on the ads object.");

    protected override void Update() => Sdk?.Tick();

    /// <summary>Every SDK event only queues its reaction; the reaction runs on the main thread.</summary>
    protected void Listen(SimulatedAdNetwork sdk)
    {
        var queue = ThreadDispatcher.Current;
        sdk.OnEvent(e => queue.Enqueue(() => OnSdkEvent(e)));
    }

    protected abstract void OnSdkEvent(AdEventArgs e);
}
