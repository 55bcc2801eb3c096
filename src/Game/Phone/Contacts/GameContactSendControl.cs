/*
 * Sets the three bars to zero width, then widens them in turn, as a routine its caller waits on
 * until the last bar is full.
 */
using Engine.Core;
using System.Collections;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Game.UI.Views;

namespace Game.Phone.Contacts;

// Three bars that widen one after another while a message is on its way.
public class GameContactSendControl : GameView
{
    public const float StartDelay = 0.5f;
    public const float BarSeconds = 1;
    public static readonly float[] BarWidths = [68, 106, 140];

    public UiRect? m_Img001;
    public UiRect? m_Img002;
    public UiRect? m_Img003;

    public IEnumerator PlayAnim()
    {
        UiRect?[] bars = [m_Img001, m_Img002, m_Img003];
        foreach (var bar in bars)
            if (bar != null) bar.SizeDelta = bar.SizeDelta with { X = 0 };
        yield return Wait.Seconds(StartDelay);
        for (var i = 0; i < bars.Length; i++)
        {
            if (bars[i].Alive() is { } bar) bar.SizeTo(bar.SizeDelta with { X = BarWidths[i] }, BarSeconds);
            // The wait runs for a missing bar too, so the whole run takes 0.5 + 3 × 1 = 3.5
            // seconds whichever bars are set.
            yield return Wait.Seconds(BarSeconds);
        }
    }
}
