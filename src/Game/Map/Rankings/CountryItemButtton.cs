/*
 * Shows one country's row in the ranking table. Create loads the row from its template under the
 * grid, then the caller sets Index and calls SetData, which keeps the record and fills the view.
 * RefreshCountry and SetNumber can redraw their own parts later from the kept record and index.
 */
using System.Globalization;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Map.Rankings;

// One row of the country table: flag, name, points and place; the player's country is highlighted.
public class CountryItemButtton : GameView
{
    public const string TemplatePath = "RankContryItem";

    [Inject] public GameRecordStateModel recordStateModel = null!;

    public UiImage? m_FlagImage;
    public UiLabel? m_CountryText, m_ScoreText;
    public UiImage? rankIcon;
    public UiLabel? rankText;
    public UiImage? m_Bg;
    public Sprite? commonSpr, focusSpr;
    public UiLabel? m_UpScore;

    /// <summary>
    /// Null until SetData runs.
    /// </summary>
    public CountryData? m_CountryData;
    public int m_Index;

    public CountryData? CountryData => m_CountryData;

    /// <summary>
    /// Setting it redraws nothing: set it before SetData, or call SetNumber afterwards.
    /// </summary>
    public int Index
    {
        get => m_Index;
        set => m_Index = value;
    }

    /// <summary>
    /// May return null, so check the result before use.
    /// </summary>
    public static CountryItemButtton? Create(Transform grid) => PVLoad.LoadGameObject(TemplatePath, grid, true).Alive()?.Get<CountryItemButtton>();

    public void SetData(CountryData data)
    {
        // Stored first because RefreshCountry reads the field, not the argument.
        m_CountryData = data;
        if (m_ScoreText != null) m_ScoreText.Text = data.score.ToString(CultureInfo.InvariantCulture);
        RefreshCountry();
        if (m_Bg != null) m_Bg.Sprite = data.isMy ? focusSpr : commonSpr;
        if (data.isMy)
            foreach (var label in new[] { m_CountryText, m_ScoreText })
                if (label != null) label.Color = Color.White;
        SetNumber();
    }

    public void SetNumber() => RankNumber.Show(rankIcon, rankText, m_Index);

    /// <summary>
    /// Does nothing before SetData. A name without the flag prefix, such as the empty one Loaded
    /// puts in place of null, leaves the image unchanged.
    /// </summary>
    public void RefreshCountry()
    {
        if (m_CountryData == null) return;
        if (m_CountryText != null) m_CountryText.Text = m_CountryData.countryName;
        // The table comes back from a synced state: only a flag is read from it.
        if (m_FlagImage != null && m_CountryData.countrySimpleName.StartsWith(CountryJsonData.FlagPrefix, StringComparison.Ordinal))
            PavoSprite.SetSprite(m_FlagImage, m_CountryData.countrySimpleName);
    }
}
