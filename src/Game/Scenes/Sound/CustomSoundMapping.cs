using Engine.Resources;

namespace Game.Scenes.Sound;

// The game's sound events; a field left unset by the stored asset holds its default clip list.
public class CustomSoundMapping : DataAsset
{
    public const string ResourceName = "CustomSoundMapping";

    public List<string> CommonButtonClick = ["1.01"];
    public List<string> BuildingButtonClick = ["1.02"];
    public List<string> CategoryButtonClick = ["1.18"];
    public List<string> CategoryItemButtonClick = ["1.01"];
    public List<string> EffectToComplete = ["1.03"];
    public List<string> SingleEffectToComplete = ["1.04"];
    public List<string> GoldDown = ["1.05"];
    public List<string> GoldFly = ["1.06"];
    public List<string> GoldFlyToTarget = ["1.07"];
    public List<string> GiftDown = ["1.09"];
    public List<string> OpenGift = ["burst"];
    public List<string> ClickStarFlyToMapButton = ["1.06"];
    public List<string> StarFlyToMapButton = ["1.07"];
    public List<string> OpenBubble = ["1.13"];
    public List<string> BubbleClick = ["1.14"];
    public List<string> CompleteStarParticle = ["1.15"];
    public List<string> OpenNextButton = ["1.16"];
    public List<string> CoverBgMusic = ["map"];
    public List<string> MapBgMusic = ["map"];
    public List<string> RoomBgMusic = ["activities"];
    public List<string> CommonScreenShot = ["1.19"];
    public List<string> CommonDressEffect = ["1.15"];
    public List<string> SpaBrushEffect = ["3.03"];
    public List<string> SpaPimpleEffect = ["3.09"];
    public List<string> SpaPimpleSwabEffect = ["3.08"];
    public List<string> NosestripOnEffect = ["3.05"];
    public List<string> NosestripOffEffect = ["3.06"];
    public List<string> SpaConclearEffect = ["3.07"];
    public List<string> CoverShootDrop = ["1.12"];
    public List<string> CoverShootFly = ["1.17"];
    public List<string> SalonShampo = ["3.01"];
    public List<string> Bacteria01 = ["3.06"];
    public List<string> Bacteria02 = ["3.07"];
    public List<string> Bacteria03 = ["3.08"];
    public List<string> Bacteria04 = ["3.09"];
    public List<string> EatHamburg = [""];
    public List<string> EatCake = [""];
    public List<string> EatSalad = [""];
    public List<string> EatJuice = [""];
    public List<string> EatCoffee = [""];
    public List<string> CountDown = ["1.20"];
    public List<string> GymButtonClick = ["1.21"];
    public List<string> GymPlayDrop = ["2.13"];
    public List<string> Injection = ["5.01"];
    public List<string> Thermometer = ["5.02"];
    public List<string> HeatFly = ["5.03"];
    public List<string> Heat = ["5.04"];
    public List<string> Spray = ["5.05"];
    public List<string> XMeachin = ["5.06"];
    public List<string> XMeachinWaining = ["5.07"];
    public List<string> Bone01 = ["5.13"];
    public List<string> Bone02 = ["5.14"];
    public List<string> Bone03 = ["5.15"];
    public List<string> IceBagEffect = ["5.16"];
    public List<string> DrinkWater = ["drink"];
    public List<string> EffectComplete = ["1.03"];
    public List<string> SingleComplete = ["1.03"];
    public List<string> ShowVoteEffect = ["8.01_"];
    public List<string> ShowEndEffect = ["7.07"];
    public List<string> ShowScoreEffect = ["1.10"];
    public List<string> ShowStarEffect = ["7.10"];
    public List<string> ShowDesignStage = ["7.11"];
    public List<string> ShowCurtainOpen = ["7.12"];
    public List<string> ShowBeforeCurtainOpen = ["7.13"];
    public List<string> ShowRandomCheer = ["Cheer_1"];
    public List<string> Cleanser = ["8.01"];
    public List<string> Mask = ["8.01"];
    public List<string> PimpleNeedle = ["8.03"];
    public List<string> PimpleSwab = ["8.04"];
    public List<string> Nosestripup = ["8.05"];
    public List<string> Nosestripdown = ["8.06"];
    public List<string> Steam = ["8.07"];
    public List<string> Pouch = ["8.08"];
    public List<string> Concealer = ["8.09"];
    public List<string> Perfume = ["8.10"];
    public List<string> Cucumber = ["8.11"];
    public List<string> fireworkEffect = ["1.11"];
    public List<string> danceJumpAudio = ["skate_jump"];
    public List<string> danceLandAudio = ["skate_land2"];
    public List<string> danceLoopAudio = ["skate_loop"];
    public List<string> contactCar = ["send_gift"];
    public List<string> contactHeart = ["heart"];
    public List<string> contactHeartBeat = ["heartbeat"];
    public List<string> contactWhistle = ["whistle"];
    public List<string> contactMsg = ["messages"];
    public List<string> contactPhone = ["phone"];
    public List<string> contactCalling = ["calling"];
    public List<string> contactScrolling_01 = ["scrolling5"];
    public List<string> contact_bling = ["bling"];

    // Loaded once per run; a missing asset gives the default lists rather than an empty map.
    public static CustomSoundMapping Map
    {
        get
        {
            var state = SoundMappingState.Current;
            if (state.Game == null) state.Game = MappingAssets.LoadOrDefaults<CustomSoundMapping>(ResourceName);
            return state.Game;
        }
    }
}
