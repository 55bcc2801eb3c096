using System.Globalization;
using Game.Character;

namespace Game.GameCore;

// The face design of the run: an option index per step, and the same choices as option names.
public partial class GameData
{
    // Insertion order is the saved order: a replaced step moves last, which a plain Dictionary would not keep.
    public OrderedDictionary<DesignFaceStep, int> designFaceDataDic = new();
    public List<string> designFaceDataList = [];

    private static readonly Dictionary<DesignFaceStep, string> FaceOptionPrefixes = new()
    {
        [DesignFaceStep.Face] = "face_0",
        [DesignFaceStep.Eye] = "eye_0",
        [DesignFaceStep.Nose] = "nose_0",
        [DesignFaceStep.Mouth] = "mouth_0",
        [DesignFaceStep.Skin] = "skin_0",
    };

    public OrderedDictionary<DesignFaceStep, int> DesignFaceDataDic => designFaceDataDic;

    public void AddDesignFaceData(DesignFaceStep step, int index)
    {
        designFaceDataDic.Remove(step);
        designFaceDataDic.Add(step, index);
    }

    public void InitDesignFaceDataByRecord()
    {
        foreach (var (step, index) in designFaceDataDic.ToList()) SetDesignFaceDataInList(step, index);
    }

    public void SetDesignFaceDataInList(DesignFaceStep step, int index)
    {
        if (!FaceOptionPrefixes.TryGetValue(step, out var prefix)) return;
        var at = designFaceDataList.FindIndex(entry => entry.Contains(prefix, StringComparison.Ordinal));
        if (at < 0) return;
        designFaceDataList.RemoveAt(at);
        designFaceDataList.Add(OptionName(prefix, index));
    }

    public List<string> GetDesingFaceDataList() =>
        designFaceDataDic.Select(pair => pair.Key + "," + pair.Value.ToString(CultureInfo.InvariantCulture)).ToList();

    private void InitDesignFaceData()
    {
        (DesignFaceStep Step, int Index)[] defaults =
            [(DesignFaceStep.Face, 3), (DesignFaceStep.Eye, 0), (DesignFaceStep.Nose, 3), (DesignFaceStep.Mouth, 1), (DesignFaceStep.Skin, 1)];
        foreach (var (step, index) in defaults)
        {
            AddDesignFaceData(step, index);
            designFaceDataList.Add(OptionName(FaceOptionPrefixes[step], index));
        }
    }

    // Option names count from one: index 3 of Face is "face_04", index 9 "face_010".
    private static string OptionName(string prefix, int index) => prefix + (index + 1).ToString(CultureInfo.InvariantCulture);
}
