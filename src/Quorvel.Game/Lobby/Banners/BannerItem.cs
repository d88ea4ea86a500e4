using Quorvel.Contracts.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Services;

namespace Quorvel.Game.Lobby.Banners;

/// <summary>One event's banner. A click opens the event's page in the browser, in the player's language.</summary>
internal sealed class BannerItem : Component
{
    private WebViewConstant? bannerData;

    /// <param name="number">0 for the row named Event1.</param>
    public void Initialize(int number)
    {
        bannerData = CommonManager.Instance.webViewConstant.Find(row => row.constant.Contains($"Event{number + 1}"));
        Node.Require<HitBox>().Clicked += BannerOnClick;
        ChangeImageForLanguage();
    }

    /// <summary>English and Korean have banners lettered by hand; the other languages write their words over a plain one.</summary>
    public void ChangeImageForLanguage()
    {
        string suffix = Localization.language switch
        {
            nameof(SystemLanguage.Korean) => "_kor",
            nameof(SystemLanguage.English) => "_eng",
            _ => "_plain",
        };
        bool written = bannerData != null && suffix == "_plain";
        Node.Find<SpriteView>("Banner").SpriteName = bannerData is null ? "" : bannerData.BannerImgName + suffix;
        Node.Find<UILabel>("Headline").Text = written ? Localization.Get(bannerData!.BannerImgName + "_Headline") : "";
        Node.Find<UILabel>("Subline").Text = written ? Localization.Get(bannerData!.BannerImgName + "_Subline") : "";
    }

    /// <summary>Makes the cell show no event, and a click on it do nothing.</summary>
    /// <remarks>Kept without a caller: no banner cell is emptied in place.</remarks>
    public void ResetBannerItem()
    {
        bannerData = null;
        ChangeImageForLanguage();
    }

    private void BannerOnClick()
    {
        var services = Host.Get<GameServices>();
        if (bannerData is not { isWebview: 0, Url: not "" })
            return;
        if (Uri.TryCreate(services.Web.Root, PageLanguages.InLanguage(bannerData.Url, Localization.language), out var page))
            services.Handset.OpenAddress(page.AbsoluteUri);
    }
}
