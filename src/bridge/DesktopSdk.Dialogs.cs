namespace HouseEscape.Bridge;

// The SDK's own windows: the confirm-quit dialog and the privacy-policy view.
public sealed partial class DesktopSdk
{
    public const string QuitDialogName = "DesktopSdkQuitDialog";
    public const string PolicyViewName = "DesktopSdkPolicyView";

    /// <summary>Asks before quitting; "退出" quits the application, "取消" closes the dialog.</summary>
    void ShowQuitDialog()
    {
        if (_world.Find(QuitDialogName) is not null) return;
        var root = BridgeUi.Canvas(_world, QuitDialogName, 200);
        _world.KeepAcrossLoads(root);
        root.AddComponent<DesktopSdkDialog>();
        BridgeUi.Dimmer(_world, root.transform);
        var panel = BridgeUi.Image(_world, "QuitPanel", root.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 300), BridgeUi.Panel);
        BridgeUi.Text(_world, "QuitQuestion", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(560, 110),
            "确定要退出游戏吗？\nQuit the game?", 34);
        BridgeUi.Button(_world, "QuitConfirm", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(-130, -80), new Vector2(220, 70), "退出 Quit", () =>
        {
            _world.Destroy(root);
            _world.Quit();
        });
        BridgeUi.Button(_world, "QuitCancel", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(130, -80), new Vector2(220, 70), "取消 Cancel",
            () => _world.Destroy(root));
    }

    /// <summary>The policy text in a scrolling view over whatever is on screen, with a close button.</summary>
    void ShowPolicyView()
    {
        if (_world.Find(PolicyViewName) is not null) return;
        var root = BridgeUi.Canvas(_world, PolicyViewName, 190);
        _world.KeepAcrossLoads(root);
        root.AddComponent<DesktopSdkDialog>();
        BridgeUi.Dimmer(_world, root.transform);
        var details = PolicyPanel.Build(_world, root.transform, () => _world.Destroy(root));
        details.show();
    }
}
