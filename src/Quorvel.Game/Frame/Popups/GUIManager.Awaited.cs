namespace Quorvel.Game.Frame.Popups;

// PENDING: delete each member here when you write the real one, and the file with the last.
public sealed partial class GUIManager
{
    // PENDING(costumes)
    public void OpenUIMCShopPopup() { }
}
