/*
 * Builds the loading screen's objects in code and registers the builder under the template name
 * VXPOpenAds holds. Register must run before that template is requested.
 */
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using static Game.Art.UiParts;

namespace Game.Publishing.Plugins;

// The plug-in's open-ads loading screen: a full-screen lavender panel over everything while an app-open advert loads.
public static class LoadingScreenContent
{
    public const string Text = "Loading...";
    public const int SortOrder = 200;

    /// <summary>
    /// Hands over the Build method itself, so registering creates no scene objects.
    /// </summary>
    public static void Register() => ResourceLibrary.RegisterTemplate(VXPOpenAds.LoadingScreenTemplate, Build);

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi("VXPOpenAdsLoadingScreenCanvas");
        root.Add<UiCanvas>().SortOrder = SortOrder;
        root.Add<UiScale>();
        var panel = SceneObject.CreateUi("Panel");
        var rect = (UiRect)panel.Transform;
        // Keeps the local pose instead of the world pose, so the panel is placed relative to the
        // canvas.
        rect.SetParent(root.Transform, keepWorldPose: false);
        Stretch(rect);
        panel.Add<UiImage>().Color = Palette.Lavender;
        var label = Child(panel, "Label", new System.Numerics.Vector2(600, 80));
        Label(label, ArtSizes.TitleText, FontStyle.Bold, Text);
        return root;
    }
}
