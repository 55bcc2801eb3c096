using System.Net;

namespace Game.Kernel.DebugTools.Canvas;

// The mail report's address: a recipient fixed in the build, never one synced from the server, and an escaped subject and body.
public static class DebugReport
{
    public const string BuiltInRecipient = "";

    public static string MailAddress(string recipient, string productName, string model, string operatingSystem, string log)
    {
        var subject = MyEscapeURL(productName + " - Device log");
        var body = MyEscapeURL("Please Enter your message here \n\n\n\n________\n\n Please Do Not Modify This\n\nModel: " + model
            + "\n\nOS: " + operatingSystem + "\n\nDevice log: \n\n------------------" + log + "\n\n------------------");
        return "mailto:" + recipient + "?subject=" + subject + "&body=" + body;
    }

    // Form encoding writes a blank as "+"; mail programs want "%20".
    public static string MyEscapeURL(string text) => (WebUtility.UrlEncode(text ?? "") ?? "").Replace("+", "%20", StringComparison.Ordinal);
}
