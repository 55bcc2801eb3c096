/*
 * Builds the popup and its two kinds of row as object trees in code, and registers each builder
 * under the template path its view declares. BuildPopup makes the canvas, the board, three pages
 * through TabParent, the tabs and the overlays, then adds RankPrefabView and fills in its
 * references. BuildLine and BuildCountryItem do the same for rows, sharing Place and Text.
 * Children made later lie over earlier ones, so the order of creation is part of the layout. The
 * art must be registered first, since the builders refer to pictures by RankingArt's keys.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.Phone;

namespace Game.Map.Rankings;

// The ranking popup's templates: the board with its three tabs and lists, a solo or pair row, and a country row.
public static class RankingContent
{
    // Over the map's own canvas, under the speech bubbles and the modals the popup opens.
    public const int SortOrder = 20;
    /// <summary>
    /// A row and its gap take 76 + 8 = 84, so the 450 high view shows a little over five rows.
    /// </summary>
    public const float RowGap = 8;
    /// <summary>
    /// The 470 high well, centred at -40, reaches from -275 to 195. HeaderY lies just above it and
    /// FooterY just below, so moving or resizing the list means moving those as well.
    /// </summary>
    public static readonly Vector2 ListAt = new(0, -40);
    public static readonly Vector2 PanelAt = new(0, -10);
    /// <summary>
    /// Where StartTrans stands, and so the place the panel flies out of and back into.
    /// </summary>
    public static readonly Vector2 RankButtonAt = new(420, -300);
    public const float HeaderY = 205;
    public const float TabsY = 262;
    public const float FooterY = -292;
    /// <summary>
    /// Headers and rows take their X from the same constants, which keeps each title over its
    /// column. BoyX is 30 left of AvatarX, so the two 62 wide frames overlap by 32.
    /// </summary>
    private const float RankX = -420, AvatarX = -300, BoyX = -330, NameX = -60, VideoX = 140, FansX = 300, ShowsX = 410;
    /// <summary>
    /// UpX may equal ShowsX because the country page has no shows column.
    /// </summary>
    private const float FlagX = -310, CountryNameX = -40, UpX = 410;
    private static readonly Vector2 FlagBody = new(72, 48);
    /// <summary>
    /// Starts fully transparent; RankPrefabView later changes only the alpha and keeps this colour.
    /// </summary>
    private static readonly Color Backdrop = Palette.Outline with { A = 0 };

    public static void Register()
    {
        RankingArt.Register();
        ResourceLibrary.RegisterTemplate(RankPrefabView.TemplatePath, BuildPopup);
        ResourceLibrary.RegisterTemplate(RankItemView.TemplatePath, BuildLine);
        ResourceLibrary.RegisterTemplate(CountryItemButtton.TemplatePath, BuildCountryItem);
    }

    private static SceneObject BuildPopup()
    {
        var root = SceneObject.CreateUi(RankPrefabView.TemplatePath);
        root.Add<UiCanvas>().SortOrder = SortOrder;
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        var bg = UiParts.Stretched(root, "Bg").Add<UiImage>();
        bg.Color = Backdrop;
        bg.Object.Add<HeldLayer>();
        var panel = UiParts.Placed(UiParts.Picture(root, "Panel", RankingArt.Board), PanelAt);
        panel.Get<UiImage>()!.RaycastTarget = true;
        // A child of the root like the panel, because the view copies local positions from one to
        // the other.
        var start = UiParts.Placed(UiParts.Child(root, "StartTrans", Vector2.Zero), RankButtonAt);

        var solo = TabParent(panel, "ScoreSingleParent", "Fans", RankingArt.FansIcon, "Skater", out _);
        // Only the pair page's well is kept, since the view swaps its picture once a pair cup is
        // won.
        var pair = TabParent(panel, "ScorePairParent", "Cups", RankingArt.CupIcon, "Pair", out var pairBack);
        var country = TabParent(panel, "CountryParent", "Points", RankingArt.PointsIcon, "Country", out _);
        var dan = UiParts.Placed(UiParts.Picture(pair, "dan", RankingArt.PairHint), new Vector2(-200, FooterY));
        dan.Get<UiImage>()!.RaycastTarget = false;
        UiParts.Label(dan, ArtSizes.SmallText, FontStyle.Bold, "Win cups in pair shows to climb!");

        for (var i = 0; i < RankingArt.Tabs.Length; i++)
        {
            var (category, _, _) = RankingArt.Tabs[i];
            // Gives -230, 0 and 230, which centres exactly three tabs; at 200 wide they stand 30
            // apart. Another tab would need a new offset.
            var tab = UiParts.Placed(UiParts.Picture(panel, "Tab_" + category, RankingArt.Tab(category)), new Vector2((i - 1) * 230, TabsY));
            var mark = UiParts.Picture(tab, "Select", RankingArt.TabMark);
            // The mark covers the whole tab, so it must let presses through to the button beneath.
            mark.Get<UiImage>()!.RaycastTarget = false;
            mark.Active = false;
            var button = tab.Add<RankCategoryButton>();
            (button.m_category, button.m_Select) = (category, mark);
        }

        var rankUp = UiParts.Placed(UiParts.Picture(panel, "RankPar", RankingArt.RankUp), new Vector2(330, FooterY));
        rankUp.Get<UiImage>()!.RaycastTarget = false;
        rankUp.Active = false;
        var closeAt = UiParts.TopRightCorner(RankingArt.BoardSize, CloseButton.Body);
        var close = UiParts.Placed(UiParts.Picture(panel, "RankClose", RankingArt.Close), closeAt);
        var hand = UiParts.Placed(UiParts.Picture(panel, "HandTip", RankingArt.Hand), closeAt - new Vector2(0, 40));
        var handRect = (UiRect)hand.Transform;
        // With the pivot at the top middle, the hand hangs down from a point 40 below the close
        // button's centre.
        handRect.Pivot = new Vector2(0.5f, 1);
        hand.Get<UiImage>()!.RaycastTarget = false;

        // Made after the panel and stretched over the root, so while it is on it lies above the
        // whole board.
        var blocker = UiParts.Stretched(root, "BgButton").Add<UiImage>();
        blocker.Color = Color.Clear;
        // Over everything of the board: a row's recording plays here.
        Show.Voting.VotingContent.Place(root.Transform);

        // Added once the tree stands, so its references can be filled straight away.
        var view = root.Add<RankPrefabView>();
        (view.m_ScoreSingleParent, view.m_ScorePairParent, view.m_CountryParent) = (solo, pair, country);
        (view.rankPar, view.bgButton, view.handTip, view.uiParent, view.startTrans) = (rankUp, blocker.Object, hand, panel, start.Transform);
        (view.bgImage, view.CoupleBG, view.NorBG, view.dan) = (bg, pairBack, ResourceLibrary.Load<Sprite>(RankingArt.ListBack), dan);
        // Repeated presses do no harm: CloseRankPopup ignores all but the first.
        UiParts.PressableButton(close).OnClick.AddListener(view.CloseRankPopup);
        return root;
    }

    // A tab's page: its column titles, the well behind the list and the scrolling list of rows.
    private static SceneObject TabParent(SceneObject panel, string name, string score, string scoreIcon, string who, out UiImage back)
    {
        var parent = UiParts.Stretched(panel, name);
        // Pages start switched off; the view's ShowParent turns on the one that is chosen.
        parent.Active = false;
        // The page's name decides its variant: this one gets the locked well, and CountryParent
        // goes without the shows column. Renaming a page in BuildPopup means changing these checks
        // too.
        var pair = name == "ScorePairParent";
        back = UiParts.Placed(UiParts.Picture(parent, "ListBack", pair ? RankingArt.CoupleLocked : RankingArt.ListBack), ListAt).Get<UiImage>()!;
        back.RaycastTarget = false;
        Header(parent, "#", RankX, 60);
        Header(parent, who, NameX, 300);
        var icon = UiParts.Placed(UiParts.Picture(parent, "ScoreIcon", scoreIcon), new Vector2(FansX - 70, HeaderY));
        icon.Get<UiImage>()!.RaycastTarget = false;
        Header(parent, score, FansX, 120);
        if (name != "CountryParent") Header(parent, "Shows", ShowsX, 100);

        // 20 shorter than the well and centred on the same point, so rows are clipped 10 inside
        // its top and bottom edges.
        var view = UiParts.Placed(UiParts.Child(parent, "Scroll", RankingArt.ListSize - new Vector2(0, 20)), ListAt);
        view.Add<UiImage>().Color = Color.Clear;
        view.Add<UiClip>();
        var content = UiParts.Child(view, "Grid", new Vector2(RankingArt.RowSize.X, 0));
        // Anchored and pivoted at the top middle, so the list grows downward as rows are added and
        // the first row keeps its place.
        var rect = (UiRect)content.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        // One fixed column, so the rows stack: counting from 0, row 10 begins 10 * 84 = 840 below
        // the top.
        var grid = content.Add<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount) = (RankingArt.RowSize, new Vector2(0, RowGap), GridConstraint.FixedColumns, 1);
        var scroll = view.Add<UiScroll>();
        (scroll.Content, scroll.Viewport, scroll.Horizontal) = (rect, (UiRect)view.Transform, false);
        // Her own row runs the routine that brings her avatar, which switching it off would stop.
        view.Add<ScrollChildCulling>().Keeps = static row => row.Object.Get<RankItemView>().Alive()?.isMy == true;
        return parent;
    }

    private static void Header(SceneObject parent, string text, float x, float width)
    {
        var label = UiParts.Label(UiParts.Placed(UiParts.Child(parent, "Header_" + text, new Vector2(width, 32)), new Vector2(x, HeaderY)), ArtSizes.SmallText, FontStyle.Bold, text);
        label.Color = Palette.Outline;
    }

    private static SceneObject BuildLine()
    {
        var root = SceneObject.CreateUi(RankItemView.TemplatePath);
        ((UiRect)root.Transform).SizeDelta = RankingArt.RowSize;
        UiParts.Image(root, RankingArt.Row);
        var (icon, number) = Place(root);
        // Made before the player's avatar and so partly covered by it. It carries Kevin's face
        // only as a start and stays off until a row has a boy to show.
        var boy = UiParts.Placed(UiParts.Picture(root, "BoyAvatar", RankingArt.AvatarFrame), new Vector2(BoyX, 0));
        boy.Get<UiImage>()!.RaycastTarget = false;
        var boyFace = Face(boy, RankingArt.Boy(ContactRoleName.Kevin));
        boy.Active = false;
        var avatar = UiParts.Placed(UiParts.Picture(root, RankItemView.AvatarButtonName, RankingArt.AvatarFrame), new Vector2(AvatarX, 0));
        Face(avatar, RankingArt.BlankAvatar);
        var name = Text(root, "Name", NameX, 300, ArtSizes.BodyText, TextAnchor.MiddleLeft);
        var video = UiParts.Placed(UiParts.Picture(root, RankItemView.VideoButtonName, RankingArt.Video), new Vector2(VideoX, 0));
        // A child of the video button, so its offset counts from the button's centre and puts it
        // on the upper right corner.
        var flag = UiParts.Placed(UiParts.Picture(video, "New", RankingArt.NewFlag), new Vector2(26, 22));
        flag.Get<UiImage>()!.RaycastTarget = false;
        flag.Active = false;
        var fans = Text(root, "Fans", FansX, 120, ArtSizes.BodyText, TextAnchor.MiddleCenter);
        var shows = Text(root, "Shows", ShowsX, 90, ArtSizes.BodyText, TextAnchor.MiddleCenter);
        // The highlighted background is loaded here and handed over, so a row can switch to it
        // without a lookup of its own.
        var view = root.Add<RankItemView>();
        (view.mPlayerName, view.mPlayerFans, view.mPlayerShows) = (name, fans, shows);
        (view.boyAvaterButton, view.BoyAvaterImage, view.mMyRankItemBG) = (boy, boyFace, ResourceLibrary.Load<Sprite>(RankingArt.MyRow));
        (view.rankIcon, view.rankText) = (icon, number);
        return root;
    }

    private static SceneObject BuildCountryItem()
    {
        var root = SceneObject.CreateUi(CountryItemButtton.TemplatePath);
        ((UiRect)root.Transform).SizeDelta = RankingArt.RowSize;
        var bg = UiParts.Image(root, RankingArt.CountryRow).Get<UiImage>()!;
        bg.RaycastTarget = false;
        var (icon, number) = Place(root);
        var flag = UiParts.Placed(UiParts.Child(root, "Flag", FlagBody), new Vector2(FlagX, 0)).Add<UiImage>();
        flag.RaycastTarget = false;
        var name = Text(root, "Name", CountryNameX, 380, ArtSizes.BodyText, TextAnchor.MiddleLeft);
        var score = Text(root, "Score", FansX, 120, ArtSizes.BodyText, TextAnchor.MiddleCenter);
        var up = Text(root, "UpScore", UpX, 90, ArtSizes.BodyText, TextAnchor.MiddleCenter);
        up.Text = "UP";
        // Hidden through its alpha rather than switched off, so raising the alpha is enough to
        // show it.
        up.Color = Color.White with { A = 0 };
        var item = root.Add<CountryItemButtton>();
        (item.m_FlagImage, item.m_CountryText, item.m_ScoreText, item.m_UpScore) = (flag, name, score, up);
        (item.rankIcon, item.rankText, item.m_Bg) = (icon, number, bg);
        (item.commonSpr, item.focusSpr) = (ResourceLibrary.Load<Sprite>(RankingArt.CountryRow), ResourceLibrary.Load<Sprite>(RankingArt.MyCountryRow));
        return root;
    }

    /// <summary>
    /// Medal and number share one spot at the left of a row. Both are returned, so the row's view
    /// can choose between them; the first medal is just the starting picture.
    /// </summary>
    private static (UiImage Icon, UiLabel Number) Place(SceneObject row)
    {
        var icon = UiParts.Placed(UiParts.Picture(row, "RankIcon", RankingArt.Medals[0]), new Vector2(RankX, 0)).Get<UiImage>()!;
        icon.RaycastTarget = false;
        var number = Text(row, "RankText", RankX, 70, ArtSizes.ButtonText, TextAnchor.MiddleCenter);
        return (icon, number);
    }

    /// <summary>
    /// The face ignores the pointer, so a press on it reaches the frame, which is the button.
    /// </summary>
    private static UiImage Face(SceneObject frame, string sprite)
    {
        var face = UiParts.Image(UiParts.Child(frame, "Face", RankItemView.AvatarSize), sprite).Get<UiImage>()!;
        face.RaycastTarget = false;
        return face;
    }

    // Names come from the player and from a synced record, so markup is shown as typed.
    private static UiLabel Text(SceneObject row, string name, float x, float width, float size, TextAnchor anchor)
    {
        var label = UiParts.Label(UiParts.Placed(UiParts.Child(row, name, new Vector2(width, 50)), new Vector2(x, 0)), size, FontStyle.Bold);
        (label.Anchor, label.RichText) = (anchor, false);
        return label;
    }
}
