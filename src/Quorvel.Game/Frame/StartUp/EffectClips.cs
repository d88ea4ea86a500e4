using Quorvel.Game.Frame.Sound;

namespace Quorvel.Game.Frame.StartUp;

/// <summary>The effects that screens play by name.</summary>
public static class EffectClips
{
    private static readonly string[] Names =
    [
        "FX_Click_01", "FX_Click_23", "FX_Click_45", "QV_Equip_Item", "Effect_QV_Logo", "Effect_Title", "Effect_Title_Btn",
        "Effect_Ingame_Count", "FX_Album_Open", "FX_Album_Slide", "FX_Basic_Button", "FX_Button3", "FX_Dia", "FX_Effect_Light",
        "FX_Effect_Smog", "FX_Drazz", "FX_Get_Item", "FX_Ingame_Skill_Attack", "FX_Ingame_Skill_Attacked", "FX_Into_Lobby", "FX_LuckyBox",
        "FX_LuckyBox_Explode", "FX_LuckyBox_Open", "FX_LuckyBox_Shining", "FX_LuckyBox_Wait", "FX_Main_ButtonRhythm", "FX_Popup_Basic",
        "FX_Popup_Error", "FX_Result_Loser", "FX_Result_Loser_Drazz", "FX_Result_Loser_Trophy", "FX_Result_Win_Drazz",
        "FX_Result_Win_Trophy", "FX_Result_Winner", "FX_Skill_Active_Levelup", "FX_Skill_Passive_IN", "FX_Title_Logo", "Voice_DJ_Start",
        "KEY_unlock2", "light4",
    ];

    public static void Load()
    {
        var sound = SoundManager.Instance;
        sound.SelectClip = sound.LoadClip(SoundManager.EffectFolder + "FX_Click_44");
        sound.OpenClip = sound.LoadClip(SoundManager.EffectFolder + "FX_Click_03");
        sound.CloseClip = sound.LoadClip(SoundManager.EffectFolder + "FX_Click_16");
        foreach (string name in Names)
            sound.LoadClip(SoundManager.EffectFolder + name, addToPlaylist: true);
    }
}
