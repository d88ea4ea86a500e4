using System.Globalization;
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
        bannerData = CommonManager.Instance.webViewConstant.Find(row => row.constant?.Contains($"Event{number + 1}") == true);
        Node.Require<HitBox>().Clicked += BannerOnClick;
        ChangeImageForLanguage(number);
    }

    /// <summary>Korean has its own lettered banners; every other language is shown the English ones.</summary>
    public void ChangeImageForLanguage(int number)
    {
        bool isMine = bannerData?.constant != null
            && bannerData.constant.Replace("Event", "", StringComparison.Ordinal).Contains((number + 1).ToString(CultureInfo.InvariantCulture));
        string suffix = Localization.language == nameof(SystemLanguage.Korean) ? "_kor" : "_eng";
        Node.Find<SpriteView>("Banner").SpriteName = isMine ? bannerData!.BannerImgName + suffix : "";
    }

    /// <summary>Makes the cell show no event, and a click on it do nothing.</summary>
    /// <remarks>Kept without a caller: no banner cell is emptied in place.</remarks>
    public void ResetBannerItem() => bannerData = null;

    private void BannerOnClick()
    {
        var services = Host.Get<GameServices>();
        if (bannerData is not { isWebview: 0, Url: not "" })
            return;
        if (Uri.TryCreate(services.Web.Root, PageLanguages.InLanguage(bannerData.Url ?? "", Localization.language), out var page))
            services.Handset.OpenAddress(page.AbsoluteUri);
    }
}
