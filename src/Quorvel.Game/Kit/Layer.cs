namespace Quorvel.Game.Kit;

/// <summary>The <see cref="Node.Depth"/> of each kind of screen. Screens of one layer stack in the order they were opened.</summary>
public static class Layer
{
    public const int Screen = 0;
    public const int Page = 100;

    /// <summary>The lobby's bar and balances, which stay in reach over its pages.</summary>
    public const int Bar = 150;

    /// <summary>Behind the popups that greet a player, because they would hide what it points at.</summary>
    public const int Walkthrough = 180;
    public const int Popup = 200;
    public const int ReceivedItems = 300;
    public const int LuckyBox = 350;
    public const int WebPage = 500;
    public const int WaitingRoom = 600;
    public const int StandIn = 700;
    public const int Message = 800;
    public const int SystemMessage = 900;
    public const int Toast = 950;
}
