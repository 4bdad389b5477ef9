using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Protocol;

namespace Zelvo.Game.Rewards.Store;

/// <summary>
/// One store offer: paid goods bought with one press, or free goods earned by a watched video up to the day's count
/// (checked here first, so a spent offer shows the limit toast and sends nothing).
/// </summary>
public sealed class StoreGoodsCase : Behaviour
{
    public const int VideoGoods = 1;
    public const int CoinGoods = 2;
    public const float ToastSeconds = 2f;

    public GameObject? FreeImage;
    public Text? rewardName;
    public GameObject? button;
    public GameObject? button2;
    public Text? ButtonText;
    public Text? priceText;
    public Image? RewardImage;
    public Sprite[] sprites = [];
    /// <summary>
    /// For video goods num1 is the number watched and num2 the number allowed, both read from the
    /// price text by SetData.
    /// </summary>
    public int num1;
    public int num2;

    /// <summary>The currency on the buy button: coins for price type 2, gold bars otherwise.</summary>
    public Image? PriceIcon;
    public Sprite[] priceSprites = [];

    // The goods this row shows: a purchase answered after the row was bound to other goods leaves it alone.
    private int _goodsId;

    /// <summary>
    /// Null while the row has no parent or no Store above it; SendBuyGoods then stops.
    /// </summary>
    private ClaimLock? Claim => Transform.Parent?.GameObject.GetComponentInParent<Store>()?.Claim;

    public void SetData(StoreGoods data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (rewardName is not null) rewardName.Value = data.rewardName ?? "";
        var type = data.type;
        var goodsId = data.id;
        _goodsId = goodsId;
        var priceType = data.priceType;
        var video = priceType == VideoGoods;
        FreeImage?.SetActive(video);
        button2?.SetActive(video);
        button?.SetActive(!video);
        var target = (video ? button2 : button)?.GetComponent<Button>();
        if (target is not null)
        {
            target.OnClick.RemoveAllListeners();
            target.OnClick.AddListener(() => SendBuyGoods(type, goodsId, priceType));
        }
        if (video)
        {
            if (priceText is not null) priceText.Value = data.price ?? "";
            (num1, num2) = ParseCount(data.price);
        }
        else
        {
            if (priceText is not null) priceText.Value = "";
            if (ButtonText is not null) ButtonText.Value = data.price ?? "";
            if (PriceIcon is not null && priceSprites.Length == 2) PriceIcon.Sprite = priceSprites[priceType == CoinGoods ? 0 : 1];
        }
        if (RewardImage is null) return;
        if (data.rewardType is >= 1 and <= 3 && data.rewardType <= sprites.Length) RewardImage.Sprite = sprites[data.rewardType - 1];
        RewardImage.SetNativeSize();
    }

    public void SendBuyGoods(int type, int goodsId, int priceType)
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        if (priceType == VideoGoods && num1 >= num2)
        {
            HintCanvas.Instance.ShowHint(HomeTexts.NotEnoughLightning, ToastSeconds);
            return;
        }
        if (Claim is not { } claim || !claim.TryTake()) return;
        // The purchase runs on the runner: closing the store before the answer does not lose what was paid for.
        if (priceType != VideoGoods)
        {
            RewardRunner.Instance.Run(SendBuy(claim, type, goodsId));
            return;
        }
        claim.AfterVideo(() => RewardRunner.Instance.Run(SendBuy(claim, type, goodsId)));
    }

    public IEnumerator<Wait> SendBuy(ClaimLock? claim, int type, int goodsId)
    {
        var center = CommunicationCenter.Instance;
        var answered = ClaimLock.PassedOrRefused(() => center.BuyStroeGoodsState, NetworkCommunicationURL.INTERFACE_USER_BUYSTOREGOODS);
        center.SendBuyStoreGoods(type, CommunicationCenter.uuid(), goodsId);
        yield return Wait.Until(answered);
        if (center.BuyStroeGoodsState != CommunicateState.Passed)
        {
            claim?.Release();
            yield break;
        }
        yield return PlayerRecord.Reload();
        if (IsActiveAndEnabled && _goodsId == goodsId)
        {
            num1++;
            if (priceText is not null) priceText.Value = UserData.Instance.zelvoShopInfo?.price ?? "";
        }
        var info = UserData.Instance.userInfo;
        var host = GameObject.Host;
        if (host.Scenes.Find(Store.GoldBricksPath)?.GetComponent<Text>() is { } bars) bars.Value = (info?.balance ?? 0).ToString(CultureInfo.InvariantCulture);
        if (host.Scenes.Find(Store.GoldCoinsPath)?.GetComponent<Text>() is { } coins) coins.Value = (info?.coin ?? 0).ToString(CultureInfo.InvariantCulture);
        claim?.Release();
    }

    // "watched/allowed"; an unreadable count offers no video rather than failing the whole list.
    private static (int Watched, int Allowed) ParseCount(string? price)
    {
        // "3/5" gives (3, 5). Null, "5" or "a/b" gives (0, 0), and since 0 >= 0 the press then
        // ends in the limit toast.
        var parts = (price ?? "").Split('/');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var watched)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var allowed))
        {
            return (watched, allowed);
        }
        return (0, 0);
    }
}
