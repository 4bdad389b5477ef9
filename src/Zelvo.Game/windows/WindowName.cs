/*
 * Identifies the game's windows: WindowManager looks up a WindowModule by this value and treats
 * Main and GW_GAME_PLAY as screens, the others as menu windows over them.
 */
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Play;
namespace Zelvo.Game.Windows;

public enum WindowName
{
    Main = 0,
    GW_GAME_PLAY = 1,
    Turntable = 2,
    Store = 3,
    DailyTask = 4,
    TreasureChest = 5,
    Account = 6,
    Setting = 7,
    Wallet = 8,
    Invite = 9,
    ContactUs = 10,
    Withdraw = 11,
    ExchangeHistory = 12,
    PayPal = 13,
    WeChat = 14,
    EMS = 15,
    Octopus = 16,
    CoinsExchange = 17,
    RewardPanel = 18,
    RewardBoxReward = 19,
    NotEnoughLightning = 20,
    LevelSelect = 21,
}
