/*
 * Builds the card that the store's row pool repeats for each offer. Build creates the visible
 * parts, then adds a StoreGoodsCase and points its fields at them; StoreGoodsCase.SetData later
 * fills in the texts and pictures and picks the button. Both sprite arrays are read by position
 * there, so their order is part of the contract between the two classes.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.Store.StoreLayout;

namespace Zelvo.Game.Rewards.Store;

/// <summary>
/// The goods card template: the picture on a soft disc, the name, the video progress, the "Free" tag of video goods,
/// and either the buy button with the price or the watch button with the video mark.
/// </summary>
public static class StoreGoodsCaseBuilder
{
    /// <summary>
    /// One shared prefab under the same key that Store gives its row pool; StoreBuilder assigns it
    /// as the store's InformationCase.
    /// </summary>
    public static Prefab Template { get; } = new(Store.RowKey, Build);

    public static GameObject Build(Transform? parent)
    {
        var card = L.Card;
        // Without a parent there is no host to inherit, so the current one is used.
        var row = new GameObject(parent?.GameObject.Host ?? Engine.Hosting.GameHost.Current, Store.RowKey, parent, true);
        row.RectTransform.Place(new Vector2(0, 1), card, Vector2.Zero, new Vector2(0.5f, 0.5f));
        UiFactory.Shape(row.Transform, "Tile", card, Vector2.Zero, Palette.Background, Sizes.TileRadius);

        UiFactory.Circle(row.Transform, "Glow", L.Glow, new Vector2(0, L.PictureY), Palette.Panel);
        var picture = UiFactory.Icon(row.Transform, "RewardImage", Icons.Gift, Icons.TextureSize, new Vector2(0, L.PictureY));
        var name = UiFactory.Label(row.Transform, "rewardName", "", Sizes.BodyFont, Palette.Text, new Vector2(card.X - L.TextInset, L.NameHeight), new Vector2(0, L.NameY));
        var progress = UiFactory.Label(row.Transform, "priceText", "", Sizes.CaptionFont, Palette.Muted, new Vector2(card.X - L.TextInset, L.ProgressHeight), new Vector2(0, L.ProgressY));

        var free = UiFactory.Badge(row.Transform, "FreeImage", L.Ribbon, new Vector2((-card.X / 2) + (L.Ribbon.X / 2) + Sizes.Gap, (card.Y / 2) - (L.Ribbon.Y / 2) - Sizes.Gap), Palette.Danger, RewardTexts.Live(RewardTexts.Free), Palette.Panel);

        // The buy and watch buttons occupy the same place; SetData shows exactly one of them, by
        // price type.
        var buy = UiFactory.Pill(row.Transform, "button", L.Button, new Vector2(0, L.ButtonY), Palette.Gold, out var buyFace);
        var priceIcon = UiFactory.Icon(buyFace, "PriceIcon", Icons.Coin, L.ButtonIcon, new Vector2(-(L.Button.X / 2) + L.ButtonIconX, 0));
        var price = UiFactory.Label(buyFace, "ButtonText", "0", Sizes.BodyFont, Palette.Text, new Vector2(L.Button.X - L.ButtonLabelInset, L.ButtonLabelHeight), new Vector2(L.ButtonLabelX, 0));

        var watch = UiFactory.Pill(row.Transform, "button2", L.Button, new Vector2(0, L.ButtonY), Palette.Success, out var watchFace);
        PlayIcons.Video(watchFace, new Vector2(-(L.Button.X / 2) + L.ButtonIconX, 0), L.VideoIcon, Palette.Panel);
        UiFactory.Label(watchFace, "Label", RewardTexts.Live(RewardTexts.Watch), Sizes.BodyFont, Palette.Panel, new Vector2(L.Button.X - L.ButtonLabelInset, L.ButtonLabelHeight), new Vector2(L.ButtonLabelX, 0));

        var goods = row.AddComponent<StoreGoodsCase>();
        // The badge call returns a piece inside the tag, so its parent is what must be switched to
        // hide the whole tag.
        goods.FreeImage = free.Transform.Parent!.GameObject;
        goods.rewardName = name;
        goods.button = buy.GameObject;
        goods.button2 = watch.GameObject;
        goods.ButtonText = price;
        goods.priceText = progress;
        goods.RewardImage = picture;
        goods.PriceIcon = priceIcon;
        // Indexed by reward type minus one: 1 is lightning, 2 the coin, 3 the gold bar.
        goods.sprites = [Icons.Lightning, Icons.Coin, Icons.GoldBar];
        // SetData uses this array only when it holds exactly two entries: the first for price type
        // 2, the second for other paid goods.
        goods.priceSprites = [Icons.Coin, Icons.GoldBar];
        // A new card starts in the paid form, with the tag and the watch button hidden, until
        // SetData decides.
        goods.FreeImage.SetActive(false);
        watch.GameObject.SetActive(false);
        return row;
    }
}
