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
        new("传送门", "PORTAL"),
        new("即将到来", "Coming soon"),
        new("聘 ", "Hire "),
        // The pets, their shop and the selection window.
        new("宠物商店", "Pet shop"), new("我的宠物", "My pets"), new("装备最好", "Equip best"),
        new("最好宠物", "Best pets"), new("点选宠物来装备", "Tap a pet to equip it"),
        new(" 空 ", " Empty "), new("总奖励", "Total reward"), new("好", "OK"),
        new("普通", "Common"), new("稀有", "Rare"), new("史诗", "Epic"),
        new("小兔", "Bunny"), new("小鸡", "Chick"), new("小猪", "Piglet"), new("青蛙", "Frog"),
        new("狐狸", "Fox"), new("独角兽", "Unicorn"), new("沙鼠", "Gerbil"), new("乌龟", "Tortoise"),
        new("蜥蜴", "Lizard"), new("骆驼", "Camel"), new("耳廓狐", "Fennec"), new("凤凰", "Phoenix"),
        new("企鹅", "Penguin"), new("海豹", "Seal"), new("雪兔", "Snow hare"), new("北极熊", "Polar bear"),
        new("雪鸮", "Snowy owl"), new("猛犸", "Mammoth"),
        // The sneaky vendor's and the stall's words.
        new("看广告，出售给我：金币×5！", "Watch an ad and sell to me: coins ×5!"),
        new("这些矿石不是这里的！", "These nuggets aren't from here!"),
        new("你没有矿石！", "You have no nuggets!"),
        // Shop signs, upgrade windows and their rows.
        new("玩家<br>升级", "PLAYER<br>UPGRADES"),
        new("矿坑<br>升级", "PIT<br>UPGRADES"),
        new("矿坑<br>升级 ", "HOLE<br>UPGRADES"),
        new("玩家升级", "PLAYER UPGRADES"),
        new("加载中", "LOADING"),
        new("完成", "COMPLETE"),
        new("幸运", "LUCK"),
        new("拾取", "PICKUP"),
        new("铲子", "SHOVEL"),
        new("速度", "SPEED"),
        new("矿坑铲子", "PIT SHOVELS"),
        new("更多矿石", "MORE BALLS"),
        new("特殊层", "SPECIAL LAYERS"),
        new("级 ", "LVL "),
        new("走路和爬梯更快", "Walk and climb faster"),
        new("从更远处拾取矿石", "Collect balls from farther away"),
        new("挖的方块里有更多矿石", "Blocks you dig hold more balls"),
        new("给矿工换一把更好的铲子", "A better shovel for your digger"),
        new("这个矿坑的工人用更好的铲子", "Better shovels for this pit's workers"),
        new("这里每一层都有更多矿石", "Every new layer here holds more balls"),
        new("这里的特殊层来得更勤", "Special layers come more often here"),
        // The guide's words.
        new("拖动来移动", "Drag to move"),
        new("往下找矿石", "Dig down for nuggets"),
        new("满了！去小店出售", "Full! Go sell at the stall"),
        // The boosts' captions.
        new("骑车", "RIDE"),
        new("磁铁", "MAGNET"),
        new("宝石", "GEMS"),
        new("无限", "MAX"),
        new("+ 无限", "+ MAX"),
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
