using System.Globalization;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Json;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.UI.Views;

namespace Game.Show.Replay;

// One card of My Dances: the recording's preview, title, fans and new tag; it plays and deletes its recording by
// show name, so the other cards keep working after a deletion.
public class ShowRecordVideoItemView : GameView
{
    public const string TitleKey = "txt_map_performance";

    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    public UiTexture? targetPreviwImage;
    public UiLabel? titleContentText;
    public UiLabel? fansNumText;
    public SceneObject? newTagObj;
    public int targetIndex = -1;
    public int showTimesIndex;
    public string previewTexturePath = "";
    public string targetShowName = "";

    // Filled from a stored text that reads as a recording.
    public bool HasRecording { get; private set; }

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.initRecordVideoItemSignal.AddListener(InitUI);
    }

    protected override void RemoveListeners()
    {
        gameData.initRecordVideoItemSignal.RemoveListener(InitUI);
        base.RemoveListeners();
    }

    public void InitUI(int position)
    {
        targetIndex = position;
        gameData.initRecordVideoItemSignal.RemoveListener(InitUI);
        var list = recordStateModel.ShowRecordList;
        if (position < 0 || position >= list.Count || RecordVideoData.FromRecordText(list[position]) is not { } recipe) return;
        HasRecording = true;
        showTimesIndex = recipe.showTimesIndex;
        targetShowName = recipe.showName;
        previewTexturePath = recipe.preViewTexturePath;
        SetNewTag(IsNew(list[position]));
        if (fansNumText.Alive() is { } fans) fans.Text = recipe.fansNum.ToString(CultureInfo.InvariantCulture);
        if (titleContentText.Alive() is { } title) title.Text = string.Format(CultureInfo.InvariantCulture, GameLocalization.Get(TitleKey), showTimesIndex);
        InitPreviewTexture();
    }

    // The name is a bare file name (the reader drops any other); the picture is read from the writable folder.
    public void InitPreviewTexture()
    {
        if (string.IsNullOrEmpty(previewTexturePath)) return;
        StartRoutine(pluginManager.ProcessDownloadImage(pluginManager.GetTexturePersistentDataPath(previewTexturePath), OnPreview));
    }

    private void OnPreview(Texture32? texture)
    {
        if (texture == null || targetPreviwImage.Alive() is not { } picture) return;
        picture.Texture = texture;
        picture.Color = Color.White;
        picture.UvRect = CoverCrop(((UiRect)picture.Transform).Rect.Size, new System.Numerics.Vector2(texture.Width, texture.Height));
    }

    // The part of the texture that covers the picture without distortion, centred.
    public static Rect CoverCrop(System.Numerics.Vector2 picture, System.Numerics.Vector2 texture)
    {
        if (texture.Y / texture.X > picture.Y / picture.X)
        {
            var height = picture.Y / (picture.X / texture.X * texture.Y);
            return new Rect(0, MathF.Abs(1 - height) / 2, 1, height);
        }
        var width = picture.X / (picture.Y / texture.Y * texture.X);
        return new Rect(MathF.Abs(1 - width) / 2, 0, width, 1);
    }

    // The replay clears the new flag as it begins; a replay already running starts nothing and the tag stays.
    public void PlayTargetVideo()
    {
        gameData.playRecordVideoSignal.Dispatch(targetShowName, false);
        var stored = recordStateModel.ShowRecordList.FirstOrDefault(text => RecordVideoData.FromRecordText(text)?.showName == targetShowName);
        SetNewTag(stored != null && IsNew(stored));
    }

    public void DeleteTargetVideo()
    {
        var list = recordStateModel.ShowRecordList;
        var index = list.FindIndex(text => RecordVideoData.FromRecordText(text)?.showName == targetShowName);
        if (index >= 0) recordStateModel.RemoveShowRecordData(index);
        var strip = Transform.Parent.Alive();
        if (strip != null && strip.Object.Get<UiGrid>().Alive() is { } grid)
        {
            var rect = (UiRect)grid.Transform;
            var cards = grid.Transform.ChildCount;
            rect.SizeDelta = rect.SizeDelta with { X = grid.CellSize.X * (cards - 1) + grid.Spacing.X * (cards - 2) };
        }
        Object.Active = false;
        EngineObject.Destroy(Object);
    }

    private void SetNewTag(bool shown)
    {
        if (newTagObj.Alive() is { } tag) tag.Active = shown;
    }

    // A recording saved without the key is not new: the key is read on its own, false when absent.
    private static bool IsNew(string text)
    {
        try
        {
            return JsonRecords.FromJson<NewFlag>(text).isNew;
        }
        catch (JsonFormatException)
        {
            return false;
        }
    }

    // The one key a card reads apart from the recipe.
    public sealed class NewFlag
    {
        public bool isNew;
    }
}
