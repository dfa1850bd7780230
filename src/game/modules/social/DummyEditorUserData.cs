namespace Modules;

/// <summary>A made-up player, for a development host that has no SDKs to ask.</summary>
public sealed class DummyEditorUserData
{
    public bool supplyFakeGameServiceData;
    public PlayerInfo playerInfo = new();

    public static DummyEditorUserData? instance => field ??=
        Assets.Load<DummyEditorUserData>("DummyEditorUserData").LogIfMissing("Could not load DummyEditorUserData from Resources");
}
