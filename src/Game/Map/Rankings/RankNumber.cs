using System.Globalization;
using Engine.UI;
using Game.Foundation.Studio;

namespace Game.Map.Rankings;

// The place shown on a row: a medal for the first three, the number for the others.
public static class RankNumber
{
    public static void Show(UiImage? icon, UiLabel? text, int position)
    {
        var medal = position is >= 1 and <= 3;
        if (icon != null)
        {
            icon.Object.Active = medal;
            if (medal) PavoSprite.SetSprite(icon, RankingArt.Medals[position - 1], true);
        }
        if (text == null) return;
        text.Object.Active = !medal;
        text.Text = position.ToString(CultureInfo.InvariantCulture);
    }
}
