/*
 * Pairs the Chinese source strings of the settings, rating and debug screens with their English,
 * and lists the key help rows. `All` yields these pairs after `Save` and before `Content`, and
 * `Lang` keeps the first entry it meets for a repeated key, so a pair here wins over a later one
 * in `Content`. Chinese strings in `ControlsLines` need an identical entry in `Settings` to be
 * translated whole; "F12" has no Chinese and passes through unchanged. One-character entries such
 * as "开" match only as a whole text, since `Lang` leaves them out of its pieces.
 */
namespace Delve.Game.UI.Language;

public static partial class GameTexts
{
    /// <summary>The settings window, its pages, the rating prompt and the development panel.</summary>
    public static readonly TextEntry[] Settings =
    {
        new("设置", "Settings"),
        new("音乐", "Music"),
        new("震动", "Vibration"),
        new("音乐音量", "Music volume"),
        new("音效音量", "Effects volume"),
        new("语言", "Language"),
        new("全屏", "Full screen"),
        new("边缘平滑", "Smooth edges"),
        new("操作说明", "Controls"),
        new("隐私设置", "Privacy settings"),
        new("隐私政策", "Privacy policy"),
        new("使用条款", "Terms of use"),
        new("关闭", "Close"),
        new("返回", "Back"),
        new("开", "ON"),
        new("关", "OFF"),
        new("鼠标拖动", "Mouse drag"),
        new("方向键 / WASD", "Arrow keys / WASD"),
        new("控制矿工移动", "Steer the digger"),
        new("也能控制矿工", "Steer the digger too"),
        new("打开设置，关闭窗口", "Settings; closes windows"),
        new("全屏切换", "Full screen on or off"),
        new("保存截图", "Save a screenshot"),
        new(privacyText, "This desktop edition shows no personalised adverts and sends nothing about you anywhere. " +
                         "Your game is kept only on this computer, in the game's data folder."),
        new("给我们评分", "Rate us"),
        new("送你一份礼物！", "A gift for you!"),
        new("领取", "Collect"),
        new("喜欢这个游戏吗？请给我们评分！", "Enjoying the game? Please rate it!"),
        new("评分", "Rate"),
        new("谢谢！", "Thank you!"),
        new("继续", "Continue"),
        new("关闭广告", "DISABLE ADS"),
        new("开启广告", "ENABLEADS"),
        new("调试", "Debug"),
        new("金币 +25000", "Coins +25000"),
        new("金币 +2500000", "Coins +2500000"),
        new("宝石 +1000", "Gems +1000"),
        new("挖 100 层", "Dig 100 layers"),
        new("完成纪念碑", "Finish the monument"),
        new("所有宠物", "All pets"),
    };

    /// <summary>
    /// Doubles as the lookup key of its `Settings` entry, so changing the wording here keeps both
    /// in step. A separately typed copy that differed by one character would miss the whole-text
    /// match and go piece by piece, turning "广告" into "Ad" amid Chinese.
    /// </summary>
    public const string privacyText = "本电脑版不显示个性化广告，也不会把你的任何信息发送出去。你的游戏只保存在这台电脑的游戏数据文件夹中。";

    /// <summary>The controls page: what to press, what it does.</summary>
    public static readonly (string keys, string what)[] ControlsLines =
    {
        ("鼠标拖动", "控制矿工移动"),
        ("方向键 / WASD", "也能控制矿工"),
        ("Esc", "打开设置，关闭窗口"),
        ("F11 / Alt+Enter", "全屏切换"),
        ("F12", "保存截图"),
    };
}
