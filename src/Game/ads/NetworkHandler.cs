using System.Xml.Linq;
using Engine.Net;
using Engine.Scheduling;
using Game.Platform;

namespace OrvAdSdk;

/// <summary>
/// Fetches the remote configuration document from the address the shipped copy names, and reports the
/// outcome once to its delegate. Setting <see cref="Package"/> starts the download; the wait runs as a
/// timed sequence of the delegate, so leaving the delegate's scene abandons it without a report.
/// </summary>
public sealed class NetworkHandler
{
    public static string? dataObj;
    public static XElement? xmlObj;
    public static string xmlURL = "";

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset()
    {
        dataObj = null;
        xmlObj = null;
        xmlURL = "";
    }

    public string url = "";
    public ORVNetworkHandlerDelegate? networkDelegate;
    public string filePath = "";
    public string package = "";

    public NetworkHandler(ORVNetworkHandlerDelegate networkDelegate) => this.networkDelegate = networkDelegate;

    /// <summary>Setting it starts the download of the remote document; the value itself is not used.</summary>
    public string Package
    {
        set
        {
            url = GameStartScript.xmlURL;
            if (UtilsOrvSdk.isInternetConnected())
            {
                SendRequest();
            }
            else
            {
                PlatformServices.Host.Log.Write("Internet Not Available...");
            }
        }
    }

    public void SendRequest()
    {
        if (networkDelegate is null || networkDelegate.IsRemoved)
        {
            return;
        }
        WebRequest www = PlatformServices.Host.Downloads.Get(url, ConfigDownload.Timeout, ConfigDownload.MaxBytes);
        UtilsOrvSdk.Log("URL is: " + url);
        networkDelegate.StartSequence(WaitForRequest(www));
    }

    public IEnumerator<Wait> WaitForRequest(WebRequest www)
    {
        yield return Wait.Until(() => www.IsDone);
        ORVNetworkHandlerDelegate? target = networkDelegate;
        if (target is null)
        {
            yield break;
        }
        if (www.Error is { } error)
        {
            UtilsOrvSdk.Log("WWW Error: " + error);
            target.NetworkCallFailure(error);
        }
        else
        {
            string text = www.Text;
            if (text.Contains("site-info", StringComparison.Ordinal))
            {
                UtilsOrvSdk.Log("URL is: " + url);
                target.NetworkCallFailure("No Ad File Found");
            }
            else
            {
                UtilsOrvSdk.Log("WWW Ok!: " + text);
                target.NetworkCallSuccess(text);
            }
        }
        networkDelegate = null;
    }
}
