using Quorvel.Game.Backend;

namespace Quorvel.Game.Frame.Notices;

/// <summary>The banner that tells of coming maintenance, once for each notice.</summary>
public sealed class UIMaintenanceMessage : Component
{
    private const float ShownSeconds = 10;
    private const float FadeSeconds = 1;

    public void SetText(string text)
    {
        Node.Find<UILabel>("Label").Text = text;
        Node.Alpha = 1;
        Node.TweenAlpha(0, FadeSeconds).Delayed(ShownSeconds).Then(() => Node.Active = false);
    }

    protected override void OnEnable()
    {
        var backEnd = BackEndServerManager.Instance;
        string? text = null;
        if (backEnd.maintenance is { isMaintenance: true } notice)
        {
            notice.isMaintenance = false;
            text = MaintenanceText.ForBanner(notice, backEnd.time);
        }

        // A banner left active would never be activated again, and would swallow every later notice.
        if (string.IsNullOrEmpty(text))
            Node.Active = false;
        else
            SetText(text);
    }
}
