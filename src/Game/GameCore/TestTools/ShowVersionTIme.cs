/*
 * Fills a label with the text of recordTime.txt from the read-only data folder. OnStart finds the
 * label on its own object and starts a request, whose completion handler writes the text or logs
 * the error.
 */
using Engine.Core;
using Engine.Device;
using Engine.Logging;
using Engine.Net;
using Engine.Scene;
using Engine.UI;

namespace Game.GameCore.TestTools;

// Shows the build time the build wrote beside the content, so testers can tell builds apart.
public class ShowVersionTIme : Component
{
    public const string FileName = "recordTime.txt";
    private const string LocalPathPrefix = "file://";

    public UiLabel? curText;

    public static string Address => LocalPathPrefix + Path.Combine(DataFolders.ReadOnly, FileName);

    protected override void OnStart()
    {
        curText = Object.Get<UiLabel>();
        if (curText == null) return;
        curText.RaycastTarget = false;
        Load(Address);
    }

    private void Load(string address)
    {
        if (string.IsNullOrEmpty(address)) return;
        var call = WebCall.Get(address);
        call.Completed += _ =>
        {
            if (call.Error != null)
            {
                Log.Error(call.Error + "------" + address);
                return;
            }
            // The answer comes later, when the label may already be destroyed, so it is checked
            // again before the write.
            if (curText.Alive() is { } label) label.Text = call.Text;
        };
        call.Send();
    }
}
