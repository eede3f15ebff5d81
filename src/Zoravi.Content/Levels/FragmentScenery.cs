using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// What a fragment level adds: the shard bar in its frame at the top of the controls (the bar's
/// parent is the frame, so hiding the parent takes both), the shard that waits at her stage, and
/// the fragment cutscene in which the scene calls the ability show. The award panel is one of
/// the level's pages.
/// </summary>
public static class FragmentScenery
{
    /// <summary>The cutscene's length F: the fade starts at F after the completing kill, 2 s before it ends.</summary>
    public const float CutsceneSeconds = 7f;

    /// <summary>When, into the cutscene, she is drawn to her stage; her new ability goes off 1 s later.</summary>
    public const float ShowAt = 1.2f;

    /// <summary>When the line naming the ability's keys comes up.</summary>
    public const float KeyLineAt = 2.8f;

    public static void Build(SceneBuilder b, MasterController level, LevelInfo info, GameObject gameUi, Transform stage)
    {
        var ability = AbilityLook.Of(info.AbilityID);
        level.FragmentBar = Bar(gameUi, level, ability);
        level.FragmentCutscene = Cutscene(b, level, ability, stage);
    }

    private static GameObject Bar(GameObject gameUi, MasterController level, AbilityLook ability)
    {
        // Between her portrait frame (to 462 px) and the camera buttons (from 1000 px).
        var frame = UiKit.Node(gameUi, "FragmentFrame", UiKit.TopLeft, new Vector2(484f, 22f), new Vector2(496f, 74f));
        UiKit.Image(frame, Palette.Shade, Sprite.RoundedPanel(26f));
        var gem = UiKit.Node(frame, "ShardIcon", UiKit.Left, new Vector2(14f, 0f), new Vector2(50f, 50f), UiKit.Left);
        UiKit.Image(gem, ability.Color, Sprite.Icon(IconName.Gem));
        UiKit.Label(frame, "ShardLabel", UiKit.TopLeft, new Vector2(76f, 6f), new Vector2(290f, 26f), $"Shards of {ability.Name}", 19f, Palette.Gold, TextAnchor.MiddleLeft, bold: true);
        var count = UiKit.Label(frame, "ShardCount", UiKit.TopRight, new Vector2(-18f, 6f), new Vector2(110f, 26f), "", 19f, Palette.CardText, TextAnchor.MiddleRight, bold: true);
        var track = UiKit.Node(frame, "ShardTrack", UiKit.TopLeft, new Vector2(76f, 38f), new Vector2(402f, 22f));
        UiKit.Image(track, Palette.Night.WithAlpha(0.85f), Sprite.RoundedPanel(11f));
        // The bar itself: a child of the frame laid over the track.
        var bar = UiKit.Node(frame, "FragmentBar", UiKit.TopLeft, new Vector2(79f, 41f), new Vector2(396f, 16f));
        var fill = UiKit.Image(bar, ability.Color, Sprite.RoundedPanel(8f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        frame.AddComponent(new FragmentCounter { Level = level, Text = count });
        return bar;
    }

    private static Cutscene Cutscene(SceneBuilder b, MasterController level, AbilityLook ability, Transform stage)
    {
        // The gathered shard hovers over her stage until she is drawn to it.
        var shard = b.Create("Gathered Shard");
        shard.Transform.Position = stage.Position + new Vector3(0f, 1.4f, 0f);
        var crystal = Primitive.Create("Crystal", ShardMesh(ability), Paint.Glow(Color.White, 0.8f), Vector3.Zero, new Vector3(0.45f, 0.9f, 0.45f), shard.Transform);
        crystal.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 140f, 0f) });
        EffectKit.Glow("Halo", Shapes.Ball, ability.Color * 0.45f, Vector3.Zero, 1.3f, shard.Transform);
        shard.SetActive(false);

        var cutscene = b.Create("Fragment Cutscene").AddComponent(new Cutscene { Length = CutsceneSeconds });
        var turn = stage.Rotation;
        Vector3 At(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), turn);
        // In over the shard, then round to her face as she shows the ability, and slowly up and away.
        cutscene.Shots.Add(new CutsceneShot(0f, ShowAt, At(-6f, 5f, -9f), At(0f, 1.4f, 0f), At(-3f, 2.4f, -5f), At(0f, 1.2f, 0f), 50f) { Anchor = stage });
        cutscene.Shots.Add(new CutsceneShot(ShowAt, 3.3f, At(-2.2f, 1.6f, -4.2f), At(0f, 1f, 0f), At(2.4f, 1.9f, -4.6f), At(0f, 1f, 0f), 50f) { Anchor = stage });
        cutscene.Shots.Add(new CutsceneShot(ShowAt + 3.3f, CutsceneSeconds - ShowAt - 3.3f, At(2.4f, 1.9f, -4.6f), At(0f, 1f, 0f), At(4f, 5f, -8f), At(0f, 1f, 0f), 50f) { Anchor = stage });
        cutscene.Captions.Add(new CutsceneCaption(0.2f, 2.6f, "All shards gathered!"));
        cutscene.Captions.Add(new CutsceneCaption(ShowAt + 0.6f, 4.6f, ability.Name, IsTitle: true));
        var keyLine = cutscene.Captions.Count;
        cutscene.Captions.Add(new CutsceneCaption(KeyLineAt, CutsceneSeconds, ability.UnlockedLine(b.World.Input.Bindings)));
        // The keys as bound when the line comes up: a rebind may come on the pause page before it.
        cutscene.Events.Add(new CutsceneEvent(KeyLineAt, "NameTheKeys",
            () => cutscene.Captions[keyLine] = cutscene.Captions[keyLine] with { Text = ability.UnlockedLine(level.World.Input.Bindings) }));
        cutscene.Events.Add(new CutsceneEvent(0f, "ShowShard", () => shard.SetActive(true)));
        cutscene.Events.Add(new CutsceneEvent(ShowAt, nameof(MasterController.UnlockAbilityShow), () =>
        {
            shard.SetActive(false);
            level.World.Instantiate(CageModel.BreakBurst, stage.Position, Quaternion.Identity);
            level.UnlockAbilityShow();
        }));
        return cutscene;
    }

    private static Mesh ShardMesh(AbilityLook ability) => CrystalMesh.Create(6, ability.Color * 0.6f, Color.White);
}
