/*
 * Holds the policy wording as compile-time constants, joined into one text by Full. PolicyPanel
 * takes its heading from Title. The wording makes statements about storage and network use that
 * other classes carry out, so a change to either side has to be checked against the other.
 */
namespace HouseEscape.Bridge;

/// <summary>This game's own privacy policy, in Chinese and English, as the desktop side serves it.</summary>
public static class PrivacyPolicyText
{
    public const string Title = "隐私政策 Privacy Policy";

    public const string Chinese =
        "《HouseEscape》隐私政策\n\n" +
        "本游戏由 HouseEscape 制作组开发。我们重视您的隐私，本政策说明桌面版游戏会保存什么、会发送什么。\n\n" +
        "一、本游戏在您的电脑上保存的内容\n" +
        "1. 设置文件（~/.config/houseescape/settings.json）：难度、灵敏度、画质、音乐、是否同意本政策等选项。\n" +
        "2. 按键设置（~/.config/houseescape/keys.txt），以及您自己放置的渠道文件 channel.json（如有）。\n" +
        "3. 缓存（~/.cache/houseescape/）：游戏自己生成的声音，以及广告图片的副本，用于加快下次启动。\n" +
        "这些文件只保存在您的电脑上，不含姓名、电话、位置或设备标识。\n\n" +
        "二、本游戏发送的内容\n" +
        "桌面版默认不向任何网络地址发送数据。游戏内展示的广告是本游戏自己的宣传图片，由游戏在本机（127.0.0.1）提供。" +
        "只有当您使用 --bridge-port 启动游戏并在本机连接一个发行商程序时，游戏才会把广告请求和隐私相关的指令发送给该程序；" +
        "该程序需要出示只有您的账户可以读取的随机口令。\n\n" +
        "三、删除数据\n" +
        "在选项页面点击“注销账号”并确认后，游戏会删除上述全部文件，回到首次启动的状态。您也可以随时手动删除这些文件夹。\n\n" +
        "四、未成年人\n" +
        "本游戏含有恐怖内容，适合 16 岁及以上的玩家。请合理安排游戏时间。\n\n" +
        "五、联系我们\n" +
        "如对本政策有疑问，请通过游戏的发布页面联系 HouseEscape 制作组。\n";

    /// <summary>
    /// Follows the same five numbered sections as the Chinese text, so an edit to one needs its
    /// counterpart here. The delete-account button is quoted by its Chinese label, which must stay
    /// the same in both texts for a reader to find it.
    /// </summary>
    public const string English =
        "HouseEscape Privacy Policy\n\n" +
        "HouseEscape is made by the HouseEscape team. This policy says what the desktop game keeps and what it sends.\n\n" +
        "1. What the game keeps on your computer\n" +
        "- The settings file (~/.config/houseescape/settings.json): difficulty, sensitivity, graphics, music and whether you agreed to this policy.\n" +
        "- Your key bindings (~/.config/houseescape/keys.txt) and, if you placed one, a channel file channel.json.\n" +
        "- Caches (~/.cache/houseescape/): the sounds the game makes for itself and copies of advert pictures, so the next start is faster.\n" +
        "These files stay on your computer. They hold no name, phone number, location or device identifier.\n\n" +
        "2. What the game sends\n" +
        "By default the desktop game sends nothing to any network address. The adverts it shows are its own pictures, served by the game " +
        "itself on this computer (127.0.0.1). Only when you start the game with --bridge-port and connect a publisher program on this " +
        "computer does the game send advert requests and privacy commands to that program, which must present a random token that only " +
        "your account can read.\n\n" +
        "3. Deleting your data\n" +
        "Press \"注销账号\" (delete account) on the options page and confirm: the game deletes all the files above and starts again as on " +
        "its first launch. You may also delete those folders yourself at any time.\n\n" +
        "4. Young players\n" +
        "The game is frightening and meant for players aged 16 and over. Please keep your playing time reasonable.\n\n" +
        "5. Contact\n" +
        "Questions about this policy: contact the HouseEscape team through the game's release page.\n";

    /// <summary>Both languages, Chinese first.</summary>
    public const string Full = Chinese + "\n————————————————\n\n" + English;
}
