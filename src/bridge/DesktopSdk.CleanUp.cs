namespace HouseEscape.Bridge;

// The account clean-up: confirmed by the player, then the game's own files are deleted and the game starts
// again as on its first launch.
public sealed partial class DesktopSdk
{
    public const string CleanUpDialogName = "DesktopSdkCleanUpDialog";
    /// <summary>Scene list index the game restarts at after a clean-up.</summary>
    public const int FirstSceneIndex = 0;

    void ShowCleanUpDialog()
    {
        if (_world.Find(CleanUpDialogName) is not null) return;
        var root = BridgeUi.Canvas(_world, CleanUpDialogName, 200);
        _world.KeepAcrossLoads(root);
        var carrier = root.AddComponent<DesktopSdkDialog>();
        BridgeUi.Dimmer(_world, root.transform);
        var panel = BridgeUi.Image(_world, "CleanUpPanel", root.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 340), BridgeUi.Panel);
        BridgeUi.Text(_world, "CleanUpQuestion", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(700, 170),
            "注销账号将删除本游戏在这台电脑上保存的全部数据（设置、按键、缓存），并回到首次启动。\n" +
            "Delete this game's data on this computer (settings, keys, caches) and start again as on the first launch?", 24);
        BridgeUi.Button(_world, "CleanUpConfirm", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(-150, -100), new Vector2(260, 70), "删除 Delete",
            () => CleanUp(root, carrier));
        BridgeUi.Button(_world, "CleanUpCancel", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(150, -100), new Vector2(260, 70), "取消 Cancel",
            () => _world.Destroy(root));
    }

    void CleanUp(GameObject dialog, DesktopSdkDialog carrier)
    {
        var deleted = GameDataCleaner.DeleteAll(_world.Settings.Path, _world.Log, Environment);
        _world.Settings.Clear();
        _world.Log.Info($"account clean-up: {deleted.Count} files of the game deleted");
        _world.Trace.Write(TraceEvents.Privacy, ("state", "cleaned"), ("files", deleted.Count));
        Answer(NativeMessages.CleanPackageCallBack, "");
        // The call back reaches the button in the next frame; then the game starts over at its gate.
        carrier.AfterFrames(2, () =>
        {
            _world.Destroy(dialog);
            _world.Scenes.LoadScene(FirstSceneIndex);
        });
    }
}
