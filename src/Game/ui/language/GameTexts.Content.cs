namespace Delve.Game.UI.Language;

public static partial class GameTexts
{
    /// <summary>
    /// The game's own texts as the content and the windows set them, in English. Texts built around a
    /// number ("洞 #3 ", "深度12", "等级2") are translated by their pieces: "洞 #", "深度", "等级".
    /// </summary>
    public static readonly TextEntry[] Content =
    {
        // The HUD, the pits and their popups.
        new("洞 #", "Pit #"),
        new("深度", "Depth "),
        new("等级", "Level "),
        new("容量", "Capacity"),
        new("好的", "OK"),
        new("升级  ", "Level up!  "),
        new("满了   ", "Full!   "),
        new("宝石矿 ", "Gem mine "),
        new("电梯  ", "Elevator  "),
        new("PORTAL", "传送门"),
        new("即将到来", "Coming soon"),
        new("聘 ", "Hire "),
        // Adverts.
        new("广告", "Ad"),
        new("看完广告得到奖励", "Watch an ad for a reward"),
        new("领取奖励", "Claim reward"),
        // Special layers and the stall's words.
        new("水晶层！", "Crystal layer!"),
        new("金币层！", "Coin layer!"),
        new("这些矿石不是我这儿的，去它们自己的地方出售！", "These nuggets aren't from here. Sell them where they came from!"),
        new("这里的矿石能得到更多金币，快开始！", "Nuggets here earn more coins. Get digging!"),
        // Workers' names and what they are good at.
        new("小石", "Pebble"), new("手快眼明的新手", "A quick-eyed beginner"),
        new("大力", "Muscles"), new("能拿很多矿石", "Carries lots of nuggets"),
        new("老王", "Old Wang"), new("每天都在工作", "Works every single day"),
        new("林林", "Lin Lin"), new("走得又快又远", "Walks fast and far"),
        new("金花", "Goldie"), new("找到金子就笑", "Smiles at every bit of gold"),
        new("大山", "Big Hill"), new("力气最大", "The strongest of all"),
        new("马力", "Horsepower"), new("走得比马还快", "Faster than a horse"),
        new("黄金", "Nugget"), new("看到金币就开心", "Happy at the sight of coins"),
        new("月光", "Moonlight"), new("看得最清", "Sees the clearest"),
        new("海风", "Sea Breeze"), new("来得最早", "Always first to arrive"),
        new("白水", "Clearwater"), new("学得很快", "A fast learner"),
        new("红日", "Red Sun"), new("一身是力气", "Strong from head to toe"),
        new("青青", "Greenie"), new("钻得最深", "Digs the deepest"),
        new("小红", "Little Red"), new("个子最高", "The tallest one"),
        new("老李", "Old Li"), new("带队干活", "Leads the crew"),
        new("高高", "Stretch"), new("力气很大", "Very strong"),
    };
}
