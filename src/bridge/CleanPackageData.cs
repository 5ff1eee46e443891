namespace HouseEscape.Bridge;

/// <summary>The account clean-up button ("注销账号"): hands the request to the native side, which confirms with
/// the player, deletes the game's data and may call back <see cref="CleanPackageCallBack"/> on this object.</summary>
public class CleanPackageData : Behaviour
{
    public const string LogOutButton_Name = NativeMessages.LogOutButtonName;
    public const string Label = "注销账号";

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } b) b.onClick.AddListener(CleanAndroidPackageData);
    }

    public void CleanAndroidPackageData()
    {
        if (BridgeHost.Of(world).Native.CleanPackageData()) return;
        Debug.Log("CleanPackageData");
        Debug.Log("如果游戏内有需要因此清理的游戏数据，请回调(\"" + LogOutButton_Name + "\",\"" + NativeMessages.CleanPackageCallBack + "\",\"\")");
    }

    /// <summary>The native side's call back once it has cleaned up; the game clears nothing of its own here.</summary>
    public void CleanPackageCallBack() { }

    /// <summary>The same as the native side sends it (one string, not used).</summary>
    public void CleanPackageCallBack(string unused) => CleanPackageCallBack();

    /// <summary>The button with its label, named as the native side addresses it.</summary>
    public static CleanPackageData Build(World w, Transform parent, Vector2 anchor, Vector2 position)
    {
        var img = BridgeUi.Image(w, LogOutButton_Name, parent, anchor, position, new Vector2(240, 64), new Color(0.35f, 0.08f, 0.06f, 0.95f));
        img.gameObject.AddComponent<Button>().targetGraphic = img;
        var t = BridgeUi.Text(w, "LogOutLabel", img.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 64), Label, 28);
        t.raycastTarget = false;
        return img.gameObject.AddComponent<CleanPackageData>();
    }
}
