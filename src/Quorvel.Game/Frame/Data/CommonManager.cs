namespace Quorvel.Game.Frame.Data;

// PENDING(backend)
public sealed partial class CommonManager : Template.Singleton<CommonManager>
{
    public List<PlayerData.Charts.StringConstants> StringConstants = [];
    public List<PlayerData.Charts.PanelDepths> panelDepths = [];
    public int stretchWidth, stretchHeight;
}
