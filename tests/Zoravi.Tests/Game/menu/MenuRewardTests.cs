/*
 * Plays the menu's rewarded video to its end, skips it, or finds none to play, and checks the cash
 * and the notice each time.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.menu;

public class MenuRewardTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(9)]
    public void The_menus_rewarded_video_pays_two_thousand_whatever_reward_code_is_stored(int code)
    {
        var rig = SceneRig.StartMenu(prepare: s => s.SetInt(StoreKeys.RewardNumb, code)).ToCostumes();

        rig.Tap("RewardedVideoButton");
        var video = rig.Adverts.Current!;
        // Outlasts the video, so that closing it counts as watched.
        rig.RunFor(3.1f);
        rig.Tap(SceneRig.FindUnder(video.GameObject, "Close"));

        // The starting cash of 1000 plus the 2000 reward. The stored code neither changes the sum
        // nor is used up.
        Assert.Equal(3000, rig.Store.GetInt(StoreKeys.PlayerCash));
        Assert.Equal(code, rig.Store.GetInt(StoreKeys.RewardNumb));
        rig.Step();
        Assert.Equal("3000", rig.Text("CurrentCash"));
    }

    [Fact]
    public void A_skipped_video_pays_nothing_and_no_video_shows_the_notice()
    {
        var rig = SceneRig.StartMenu().ToCostumes();
        rig.Tap("RewardedVideoButton");
        // Skipped without running any game time, so the cash stays at the starting 1000.
        rig.Tap(SceneRig.FindUnder(rig.Adverts.Current!.GameObject, "Skip"));
        Assert.Equal(1000, rig.Store.GetInt(StoreKeys.PlayerCash));
        Assert.False(rig.Shown("NoAdsPanel"));

        // Leaves the advert service with no video to offer, which is what brings up the notice.
        rig.Video.HasFill = false;
        rig.Tap("RewardedVideoButton");
        Assert.True(rig.Shown("NoAdsPanel"));
        rig.Tap(SceneRig.FindUnder(rig.Find("NoAdsPanel"), "CloseButton"));
        Assert.False(rig.Shown("NoAdsPanel"));
    }
}
