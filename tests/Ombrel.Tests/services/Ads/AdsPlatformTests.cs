/*
 * Checks the layer between the game and the ad SDK: the parameter bag, the report classes with
 * their events, and the platform that turns SDK reports into those events. The report classes are
 * tested by reflection, from a table that pairs each raiser with its event. The platform tests put
 * a fake SDK underneath, call the platform from above and send reports from below, then look at
 * what was recorded or logged. The platform has to be initialised before reports are sent, which
 * the shared start helper takes care of.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Services.Ads;

public class AdsPlatformTests
{
    [Fact]
    public void ParamGivesTheDefaultForAMissingKeyOrAnotherType()
    {
        var param = new Param();
        param.SetPara("setLogDebug", true);
        param.SetPara("count", 3);
        Assert.True(param.GetPara<bool>("setLogDebug"));
        Assert.Equal(3, param.GetPara<int>("count"));
        Assert.Equal(0, param.GetPara<int>("missing"));
        Assert.False(param.GetPara<bool>("missing"));
        // A missing key and a value of another type end alike, in the default of the type asked
        // for: null for a reference type, 0 or false for a value type. Here "count" holds an int,
        // so asking for a BannerSize gives null.
        Assert.Null(param.GetPara<string>("missing"));
        Assert.Null(param.GetPara<BannerSize>("count"));
        param.SetPara("count", 4); // a key is set once
        Assert.Equal(3, param.GetPara<int>("count"));
    }

    /// <summary>
    /// Raisers and events are named by strings that reflection looks up at run time. Renaming one
    /// compiles without complaint and fails only when the test runs, and a new raiser is covered
    /// only once it has a row here.
    /// </summary>
    public static TheoryData<Type, string, string> Raisers => new()
    {
        // report class, raiser, the one event it raises
        { typeof(RewardVideoPlayEvent), "OnReward", "Reward" },
        { typeof(RewardVideoPlayEvent), "OnPlay", "PlayStart" },
        { typeof(RewardVideoPlayEvent), "OnPlayEnd", "PlayEnd" },
        { typeof(RewardVideoPlayEvent), "OnPlayFail", "PlayFail" },
        { typeof(RewardVideoPlayEvent), "OnClose", "Close" },
        { typeof(RewardVideoPlayEvent), "OnPlayClick", "PlayClick" },
        { typeof(RewardVideoLoadEvent), "OnLoadResult", "LoadResult" },
        { typeof(BannerEvent), "OnAutoRefresh", "AutoRefresh" },
        { typeof(BannerEvent), "OnAutoRefreshFailed", "AutoRefreshFailed" },
        { typeof(BannerEvent), "OnClick", "Click" },
        { typeof(BannerEvent), "OnImpress", "Impress" },
        { typeof(BannerEvent), "OnLoadResult", "LoadResult" },
        { typeof(BannerEvent), "OnClose", "Close" },
        { typeof(InterstitialPlayEvent), "OnAdShow", "AdShow" },
        { typeof(InterstitialPlayEvent), "OnAdFailedToShow", "AdFailedToShow" },
        { typeof(InterstitialPlayEvent), "OnAdStartPlayingVideo", "AdStartPlayingVideo" },
        { typeof(InterstitialPlayEvent), "OnAdClick", "AdClick" },
        { typeof(InterstitialPlayEvent), "OnAdClose", "AdClose" },
        { typeof(InterstitialPlayEvent), "OnAdFailedToPlayVideo", "AdFailedToPlayVideo" },
        { typeof(InterstitialPlayEvent), "OnAdEndPlayingVideo", "AdEndPlayingVideo" },
        { typeof(InterstitialLoadEvent), "OnLoadResult", "LoadResult" },
        { typeof(InitEvent), "OnInitResult", "InitResult" },
    };

    [Theory]
    [MemberData(nameof(Raisers))]
    public void EachRaiserReachesItsOwnEventWithItsValuesAndNeedsNoSubscriber(Type reports, string raiser, string expected)
    {
        var method = reports.GetMethod(raiser)!;
        // Builds one argument for each parameter from its type: true for a bool, "place-7" for
        // anything else. A raiser with a parameter that is neither bool nor able to take a string
        // would make Invoke throw.
        var values = method.GetParameters().Select(p => p.ParameterType == typeof(bool) ? (object)true : "place-7").ToArray();
        var instance = Activator.CreateInstance(reports)!;
        // The first call comes before any handler is attached, so a raiser that calls its event
        // without a null check fails here.
        Assert.Null(Record.Exception(() => method.Invoke(instance, values)));

        var heard = new List<(string Event, object?[] Values)>();
        // Every event of the class gets a handler, not just the expected one, so a raiser that
        // also fires a wrong event is caught.
        foreach (var e in reports.GetEvents())
        {
            var name = e.Name;
            var handler = e.EventHandlerType!;
            // The events have different delegate types, so the parameters are read from the Invoke
            // method of each and a matching handler is built at run time.
            var arguments = handler.GetMethod("Invoke")!.GetParameters()
                .Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType)).ToArray();
            Action<object?[]> record = a => heard.Add((name, a));
            // The handler boxes its arguments into an object array and passes them to record. For
            // InitResult with true, heard receives ("InitResult", [true]).
            var body = System.Linq.Expressions.Expression.Invoke(System.Linq.Expressions.Expression.Constant(record),
                System.Linq.Expressions.Expression.NewArrayInit(typeof(object), arguments.Select(a => System.Linq.Expressions.Expression.Convert(a, typeof(object)))));
            e.AddEventHandler(instance, System.Linq.Expressions.Expression.Lambda(handler, body, arguments).Compile());
        }
        method.Invoke(instance, values);
        // Single fails both when nothing was heard and when more than one event fired. The values
        // must then arrive unchanged and in the order they were passed in.
        var (@event, got) = Assert.Single(heard);
        Assert.Equal(expected, @event);
        Assert.Equal(values, got);
    }

    /// <summary>
    /// Returns both ends, so that a test can call the platform and send reports through the SDK.
    /// Without a param, Init receives null, as it does when the caller has no settings.
    /// </summary>
    static (AdSdkPlatform Platform, FakeAdSdk Sdk) Started(Param? param = null)
    {
        var sdk = new FakeAdSdk();
        var platform = new AdSdkPlatform(sdk);
        platform.Init("app", "key", new InitEvent(), param);
        return (platform, sdk);
    }

    [Fact]
    public void AReportReachesTheLatestLoadOfItsKind()
    {
        using var scope = new ServiceTestScope();
        var (platform, sdk) = Started();
        var first = new List<bool>();
        var second = new List<bool>();
        var firstLoad = new RewardVideoLoadEvent();
        firstLoad.LoadResult += (_, ok) => first.Add(ok);
        var secondLoad = new RewardVideoLoadEvent();
        secondLoad.LoadResult += (_, ok) => second.Add(ok);
        // Both loads use the same place id, so the id in a report cannot tell them apart. The
        // later load takes over, and the first one hears neither the success nor the failure.
        platform.LoadRewardedVideoAd("video", firstLoad, null);
        platform.LoadRewardedVideoAd("video", secondLoad, null);
        sdk.Send(l => l.OnRewardedVideoAdLoaded("video"));
        sdk.Send(l => l.OnRewardedVideoAdLoadFail("video", 204, "no fill"));
        Assert.Empty(first);
        Assert.Equal(new[] { true, false }, second);
        Assert.Contains("Developer onRewardedVideoAdLoadFail------:code204--message:no fill", scope.LogLines);
        Assert.Contains("Developer init video....placementId:video", scope.LogLines);
    }

    [Fact]
    public void AReportBeforeAnyShowIsDropped()
    {
        using var scope = new ServiceTestScope();
        var (_, sdk) = Started();
        // No show has been called, so there is no play event to receive these reports. They must
        // pass without an exception, and the log line shows that the report did arrive.
        sdk.Send(l => l.OnReward("video", "{}"));
        sdk.Send(l => l.OnRewardedVideoAdPlayClosed("video", true, "{}"));
        Assert.Contains("Developer onReward------->{}", scope.LogLines);
    }

    [Fact]
    public void ReadinessIsAskedOfTheSdkEveryTime()
    {
        var (platform, sdk) = Started();
        sdk.Ready = true;
        Assert.True(platform.IsRewardVideoReady("video"));
        sdk.Ready = false;
        Assert.False(platform.IsRewardVideoReady("video"));
        // Two calls lead to two questions, so the platform keeps no answer of its own; a kept one
        // would also have missed the change to false.
        Assert.Equal(2, sdk.ReadyQuestions);
    }

    [Fact]
    public void InitPassesTheDebugSwitchAndAsksForConsentInsideTheEuOnly()
    {
        var param = new Param();
        param.SetPara("setLogDebug", true);
        // This fake stays at its default location outside the EU, which is why no consent dialog
        // is counted.
        var (_, sdk) = Started(param);
        Assert.True(sdk.DebugLog);
        Assert.Equal(0, sdk.ConsentDialogs);

        // The other case needs the location inside the EU and an unknown consent, both set here.
        // Its null param leaves DebugLog null, meaning the switch was never touched, which differs
        // from being switched off.
        var eu = new FakeAdSdk { Location = AdSdkLocation.InsideEu, ConsentUnknown = true };
        new AdSdkPlatform(eu).Init("app", "key", new InitEvent(), null);
        Assert.Null(eu.DebugLog);
        Assert.Equal(1, eu.ConsentDialogs);
    }

    [Fact]
    public void InitForwardsTheSdkStartToTheInitEvent()
    {
        var sdk = new FakeAdSdk();
        var results = new List<bool>();
        var initEvent = new InitEvent();
        initEvent.InitResult += results.Add;
        new AdSdkPlatform(sdk).Init("app", "key", initEvent, null);
        // The stored callback is run by hand, once for each outcome, and both must reach the event
        // in that order.
        sdk.InitDone!(false);
        sdk.InitDone!(true);
        Assert.Equal(new[] { false, true }, results);
    }

    [Fact]
    public void ABannerNeedsItsParamAndSize()
    {
        using var scope = new ServiceTestScope();
        var (platform, sdk) = Started();
        // Two refusals come first: a null param is logged, and a param without a size also leads
        // to no load. BannerLoads is still empty after both, so the Single below counts only the
        // complete request.
        platform.LoadBannerAd("banner", new BannerEvent(), null);
        Assert.Contains("param 不能为空", scope.LogLines);
        platform.LoadBannerAd("banner", new BannerEvent(), new Param());
        Assert.Empty(sdk.BannerLoads);
        var param = new Param();
        param.SetPara("bannerSize", new BannerSize(320, 50, false));
        param.SetPara("adaptiveOrientation", 1);
        platform.LoadBannerAd("banner", new BannerEvent(), param);
        var extra = Assert.Single(sdk.BannerLoads);
        // The width of the BannerSize and the orientation arrive as separate entries in the extra
        // data, under the platform's own keys.
        Assert.Equal(320, extra[AdSdkPlatform.BannerAdaptiveWidthKey]);
        Assert.Equal(1, extra[AdSdkPlatform.AdaptiveOrientationKey]);
    }
}
