/*
 * Holds the text of the help page as compile-time constants, one full page for each language. Each
 * page embeds its own gamepad block, which is a separate constant so that it can be shown alone
 * without a second copy. Nothing here reads the real key bindings, so a changed control has to be
 * edited by hand in both languages.
 */
namespace HouseEscape.Scenes.Content.Menu;

/// <summary>The help page: how to play and the controls for keyboard, mouse and touch, in English and Chinese.</summary>
public static class HelpText
{
    /// <summary>
    /// Line breaks are part of the layout: a double break separates sections, and four spaces
    /// separate controls on one line. The gamepad block has no break at its end, so the page adds
    /// its own.
    /// </summary>
    public const string English =
        "HOW TO PLAY\n" +
        "You wake up locked in an old house. Vetla, an old woman, walks it from the cellar to the attic and hears every " +
        "noise. If she sees you she hunts you. You have five days to get out: undo every lock of the front door, or " +
        "repair the car in the garage and drive through the wall. Each time she catches you a day ends; caught on the " +
        "last day, the game is over. Hide under beds, in coffins and in wardrobes, and knock her out for a while when you must.\n\n" +
        "KEYBOARD AND MOUSE\n" +
        "W A S D or the arrows: walk    Left Alt or Shift (held): walk slowly, quietly    Space: jump\n" +
        "Mouse: look (click in the view; Esc frees the pointer)\n" +
        "E or left button: use, pick up    F: open or close a door    Q or G: drop\n" +
        "C or Left Ctrl: crouch    Right button or R: shoot or spray    H: hide or come out\n" +
        "1, 2, 3: start the car, drive, reverse    Esc, O or Tab: options (the game pauses)\n" +
        "F1: every key    F2: the mouse as a finger    F11: fullscreen\n\n" +
        "GAMEPAD\n" + GamepadLayout + "\n\n" +
        "TOUCH\n" +
        "The pad at the lower left walks (tap it twice quickly to jump). Drag on the right half to look. The buttons " +
        "on the right appear for what you aim at: tap one to use it. The menu button at the top right opens the options.";

    /// <summary>The gamepad's buttons, also on the settings page.</summary>
    public const string GamepadLayout =
        "Left stick: walk (pushed a little: slowly, quietly)    Right stick: look\n" +
        "A: use, pick up    X: open a door    B: drop    Y: hide or come out\n" +
        "LB: crouch    RB: jump    RT: shoot or spray    LT (held): walk slowly\n" +
        "D-pad up, right, left: start the car, drive, reverse    Start: options    Back: every key\n" +
        "In the menus the left stick moves the pointer and A clicks.";

    /// <summary>
    /// Keeps the same five lines in the same order as the English block, with full-width semicolons
    /// between controls instead of runs of spaces.
    /// </summary>
    public const string GamepadLayoutChinese =
        "左摇杆：行走（轻推：慢慢地、轻轻地走）；右摇杆：环顾\n" +
        "A：使用、拾取；X：开门；B：放下；Y：躲藏或出来\n" +
        "LB：蹲下；RB：跳；RT：射击或喷雾；按住 LT：慢慢走\n" +
        "十字键上、右、左：发动汽车、前进、倒车；Start：选项；Back：所有按键\n" +
        "在菜单里，左摇杆移动指针，A 键点击。";

    /// <summary>
    /// The sections follow the English order, but the lines do not match one to one: the car keys
    /// and the options keys share a line in English and have one each here. Compare the two by
    /// content when editing.
    /// </summary>
    public const string Chinese =
        "玩法\n" +
        "你在一座老房子里醒来，门被锁住了。老妇人维特拉从地下室走到阁楼，每一个声响她都听得见；看见你，她就会追捕你。" +
        "你有五天时间逃出去：打开前门上所有的锁，或者修好车库里的汽车，撞破墙开出去。每被她抓住一次，这一天就结束；" +
        "最后一天再被抓住，游戏结束。躲到床底、棺材或衣柜里；万不得已时，把她击倒一会儿。\n\n" +
        "键盘和鼠标\n" +
        "W A S D 或方向键：行走；按住左 Alt 或 Shift：慢慢地、轻轻地走；空格：跳\n" +
        "鼠标：环顾（在画面中点击；Esc 放开鼠标）\n" +
        "E 或左键：使用、拾取；F：开门或关门；Q 或 G：放下\n" +
        "C 或左 Ctrl：蹲下；右键或 R：射击或喷雾；H：躲藏或出来\n" +
        "1、2、3：发动汽车、前进、倒车\n" +
        "Esc、O 或 Tab：选项（游戏暂停）\n" +
        "F1：所有按键；F2：鼠标当手指用；F11：全屏\n\n" +
        "手柄\n" + GamepadLayoutChinese + "\n\n" +
        "触屏\n" +
        "左下角的摇杆用来行走（快速点两下可以跳）。在屏幕右半边拖动来环顾。对准物品或门时，右边会出现按钮，点一下即可使用。" +
        "右上角的菜单按钮打开选项。";
}
