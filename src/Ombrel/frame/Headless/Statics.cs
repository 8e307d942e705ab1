using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The one reset of every static of the engine and the game: the process afterwards is as fresh as at
/// start, but for its configuration (data folder, assets folder, log switches, the window). Tests, the
/// simulator and benchmarks call <see cref="ResetAll"/> between games; nothing resets a facility by hand.
/// Singletons (<see cref="Singleton{T}"/>, <see cref="MonoSingleton{T}"/>) register themselves on first use.
/// </summary>
public static class Statics
{
    static Statics()
    {
        StaticResets.Register(() => { AppConfigure.Reset(); LogHelper.LifeLog = null; },
            typeof(AppConfigure), typeof(DeviceGeneration), typeof(LogHelper));
        StaticResets.Register(BuildConfiguration.ResetInstance, typeof(BuildConfiguration));
        StaticResets.Register(PlayerGuid.ResetInstance, typeof(PlayerGuid));
        // The key is read again from the environment or the build configuration when next asked.
        StaticResets.Register(() =>
        {
            LocalSave.Key = null;
            LocalSave.PairWriteStep = null;
            LocalSave.ForgetWritten();
        }, typeof(LocalSave));
        StaticResets.Register(StorageNotice.Reset, typeof(StorageNotice));
        StaticResets.Register(LifeSeed.UseClock,
            typeof(LifeSeed), typeof(MT19937), typeof(Utility.Random), typeof(Utility.RandomSequence),
            typeof(MorvantFramework.Runtime.Utility.Random));
        StaticResets.Register(MorvantBuild.Runtime.ChannelSetting.ResetInstance, typeof(MorvantBuild.Runtime.ChannelSetting));
        StaticResets.Register(MorvantUtility.Runtime.RuntimeUtilities.Coroutine.Dictionary.Clear,
            typeof(MorvantUtility.Runtime.RuntimeUtilities.Coroutine));
        StaticResets.Register(() =>
        {
            BatteryHelper.BatteryLevel = BatteryHelper.UnknownLevel;
            TimeHelper.Now = TimeHelper.LocalTime;
        }, typeof(BatteryHelper), typeof(TimeHelper));
        StaticResets.Register(() => PersonLog.Sink = null, typeof(PersonLog));
        StaticResets.Register(EventPools.Forget, typeof(EventPools));
        StaticResets.Register(UnbuiltCalls.Forget, typeof(UnbuiltCalls));
        StaticResets.Register(ScreenPlugs.Reset, typeof(ScreenPlugs), typeof(ScreenSlots));
        StaticResets.Register(ShownScreens.Reset, typeof(ShownScreens));
        StaticResets.Register(CatalogueMiss.Forget, typeof(CatalogueMiss));
        StaticResets.Register(DialogStyleDatabase.Reset, typeof(DialogStyleDatabase));
        StaticResets.Register(DeathPanelBackpack.Forget, typeof(DeathPanelBackpack));
        StaticResets.Register(DialogStylePrefab.ForgetReported, typeof(DialogStylePrefab));
        StaticResets.Register(MinorsPlayRule.ResetClock, typeof(MinorsPlayRule));
        StaticResets.Register(MorvantMarketsManager.Reset, typeof(MorvantMarketsManager));
        // The address is read again from the settings when next asked.
        StaticResets.Register(() => Server.Domain = null!, typeof(Server));
        StaticResets.Register(VersionCheck.Reset, typeof(VersionCheck));
        StaticResets.Register(AppQuit.Reset, typeof(AppQuit));
        StaticResets.Register(ServerSession.Reset, typeof(ServerSession));
        StaticResets.Register(() =>
        {
            AntiAddiction.Sdk = new DesktopAntiAddictionSdk();
            AntiAddiction.SaveGame = () => PlayerGuid.Save();
        }, typeof(AntiAddiction));
        StaticResets.Register(() => Device.ShareLayer = new DesktopShareLayer(), typeof(Device));
        StaticResets.Register(() =>
        {
            Advertisement.CreatePlatform = Advertisement.DefaultPlatform;
            Advertisement.LoadTimeout = Advertisement.DefaultLoadTimeout;
            RewardVideoOverlayPresenter.Seconds = RewardVideoOverlayPresenter.DefaultSeconds;
        }, typeof(Advertisement), typeof(RewardVideoOverlayPresenter));
    }

    /// <summary>Forgets every static of the engine and the game, the scene first.</summary>
    public static void ResetAll() => StaticResets.RunAll();

    /// <summary>The types whose state <see cref="ResetAll"/> forgets (singletons once they were used).</summary>
    public static IReadOnlyCollection<Type> Covered => StaticResets.Covered;
}
