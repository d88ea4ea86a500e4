/*
 * Loads the effect clips at start-up and hands them to SoundManager, so that screens can later
 * play them by name. UIIntro calls Load before its logo animation, which already plays
 * Effect_QV_Logo. Load goes through the list of names once and sorts by name: the three popup
 * clicks go into properties of their own, the rest into the playlist.
 */
using Quorvel.Game.Frame.Sound;

namespace Quorvel.Game.Frame.StartUp;

/// <summary>The effects that screens play by name, and the three clicks of the popups.</summary>
public static class EffectClips
{
    /// <summary>
    /// These three constants serve both as entries of Names and as case labels in Load, so changing
    /// a value here keeps the list and the switch in step.
    /// </summary>
    private const string SelectClick = "FX_Click_44";
    private const string OpenClick = "FX_Click_03";
    private const string CloseClick = "FX_Click_16";

    /// <summary>The logo's sound is listed twice, and so it is in the playlist twice.</summary>
    private static readonly string[] Names =
    [
        "FX_Click_01", OpenClick, CloseClick, "FX_Click_23", SelectClick, "FX_Click_45", "QV_Equip_Item", "Effect_QV_Logo", "Effect_Title",
        "Effect_Title_Btn", "Effect_Ingame_Count", "Effect_QV_Logo", "FX_Album_Open", "FX_Album_Slide", "FX_Basic_Button", "FX_Button3", "FX_Dia",
        "FX_Effect_Light", "FX_Effect_Smog", "FX_Drazz", "FX_Get_Item", "FX_Ingame_Skill_Attack", "FX_Ingame_Skill_Attacked", "FX_Into_Lobby",
        "FX_LuckyBox", "FX_LuckyBox_Explode", "FX_LuckyBox_Open", "FX_LuckyBox_Shining", "FX_LuckyBox_Wait", "FX_Main_ButtonRhythm",
        "FX_Popup_Basic", "FX_Popup_Error", "FX_Result_Loser", "FX_Result_Loser_Drazz", "FX_Result_Loser_Trophy", "FX_Result_Win_Drazz",
        "FX_Result_Win_Trophy", "FX_Result_Winner", "FX_Skill_Active_Levelup", "FX_Skill_Passive_IN", "FX_Title_Logo", "Voice_DJ_Start",
        "KEY_unlock2", "light4",
    ];

    public static void Load()
    {
        var sound = SoundManager.Instance;
        foreach (string name in Names)
        {
            var clip = sound.LoadClip(SoundManager.EffectFolder + name);
            switch (name)
            {
                case SelectClick:
                    sound.SelectClip = clip;
                    break;
                case OpenClick:
                    sound.OpenClip = clip;
                    break;
                case CloseClick:
                    sound.CloseClip = clip;
                    break;
                default:
                    // Reached by a name that matches no click constant, so a new effect needs only
                    // an entry in Names. The three clicks do not enter the playlist.
                    sound.AddToPlaylist(clip);
                    break;
            }
        }
    }
}
