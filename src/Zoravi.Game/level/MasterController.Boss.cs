namespace Zoravi.Game;

// The boss entrance, the fragment set and the in-level camera buttons.
public sealed partial class MasterController
{
    public const string BossEmotionTrigger = "PlayEmotion";
    public const string BossBattleCryState = "BattleCry";

    private int _fragmentCount;
    private double _entranceEndsAt = double.NegativeInfinity;
    private bool _bossEndingCalled;

    /// <summary>Fragments reported since the scene loaded.</summary>
    public int FragmentsCollected => _fragmentCount;

    /// <summary>True once the boss's defeat has scheduled the ending (it does so once).</summary>
    public bool IsBossEndingCalled => _bossEndingCalled;

    public void CallBoss()
    {
        _entranceEndsAt = Time.Now + BossCutscene.Length;
        UIOff();
        BossCutscene.Play();
        Boss!.SetActive(true);
        BossWall!.SetActive(true);
        CameraTemp.Framed = Boss.Transform;
        Invoke(PlayEmotion, FinalBossEmotionTime);
        Invoke(PlayBossBattleAnimation, BossAnimationTime);
        Invoke(SetPlayerPositionForBoss, 1f);
        Invoke(UIOn, BossCutscene.Length);
    }

    public void SetPlayerPositionForBoss()
    {
        var player = ZoraviControllerTemp.Player.Transform;
        player.Position = PlayerPosition.Position;
        player.Rotation = PlayerPosition.Rotation;
        ZoraviControllerTemp.CameraTemp.TurnBehindTarget();
    }

    public void PlayEmotion() => BossAnim?.SetTrigger(BossEmotionTrigger);

    public void PlayBossBattleAnimation() => BossAnim?.Play(BossBattleCryState);

    /// <summary>
    /// The scene calls it when the story boss is defeated. Only the first call counts: a second
    /// one would play the ending and clear the level twice. A boss felled during its own entrance
    /// waits for the entrance to end first, so the entrance's return of the controls cannot cut
    /// into the ending.
    /// </summary>
    public void CallBossEnding()
    {
        if (_bossEndingCalled) return;
        _bossEndingCalled = true;
        var entranceLeft = Math.Max(0.0, _entranceEndsAt - Time.Now);
        Invoke(BossEnding, 3f + (float)entranceLeft);
    }

    public void BossEnding()
    {
        UIOff();
        BossEndingCutscene.Play();
        var length = BossEndingCutscene.Length;
        Invoke(UIOn, length);
        Invoke(CallLevelClear, length + 1f);
    }

    /// <summary>A dying enemy of a fragment level reports its fragment, before its kill.</summary>
    public void FragmentCollector()
    {
        var bar = FragmentBar.GetComponent<UiImage>()!;
        bar.FillAmount = Math.Clamp(bar.FillAmount + 1f / EnemiesToKill, 0f, 1f);
        _fragmentCount++;
        // The set completes once, on exactly the target's kill.
        if (_fragmentCount != EnemiesToKill) return;
        FragmentBar.Parent?.SetActive(false);
        Store.SetInt(StoreKeys.Ability(AbilityID), 1);
        Invoke(PlayFragCutscene, 2f);
        Invoke(CallLevelClear, FragmentCutscene.Length);
    }

    public void PlayFragCutscene()
    {
        UIOff();
        FragmentCutscene.Play();
        Invoke(UIOn, FragmentCutscene.Length);
    }

    /// <summary>The scene calls it during the fragment cutscene: the heroine shows her new ability.</summary>
    public void UnlockAbilityShow()
    {
        var player = ZoraviControllerTemp.Player.Transform;
        player.Position = PlayerPosition.Position;
        player.Rotation = PlayerPosition.Rotation;
        Invoke(CallPower, 1f);
    }

    /// <summary>The newly unlocked ability, run exactly as from its button (cooldown included).</summary>
    public void CallPower()
    {
        switch (AbilityID)
        {
            case 2: ZoraviControllerTemp.PlayAttack4(); break;
            case 3: ZoraviControllerTemp.PlayAttack3(); break;
            case 4: ZoraviControllerTemp.PlayAttack5(); break;
            case 5: ZoraviControllerTemp.PlayAttack1(); break;
        }
    }

    /// <summary>A cutscene event turns the scene red; the next scene brings its own light.</summary>
    public void ChangeEnvColor()
    {
        // The look on show is this level's (its own, or its environment's); with none, the level gets one.
        var look = World.Render.Look ?? GameObject.AddComponent(new SceneLook());
        look.AmbientLight = new Color(1f, 0f, 0f, 1f);
    }

    /// <summary>The lock flag lives in the camera and is read from it each time.</summary>
    public void LockCamera()
    {
        var image = CameraLockButton.GetComponent<UiImage>()!;
        if (CameraTemp.LockCamera)
        {
            CameraTemp.LockCamera = false;
            image.Sprite = CameraUnlock;
        }
        else
        {
            CameraTemp.LockCamera = true;
            image.Sprite = CameraLock;
        }
    }

    public void ZoomCamera()
    {
        var image = CameraZoomButton.GetComponent<UiImage>()!;
        if (ZoomCondition)
        {
            InputTemp.RequestCameraState("Second");
            image.Sprite = ZoomOut;
            ZoomCondition = false;
        }
        else
        {
            InputTemp.RequestCameraState("Default");
            image.Sprite = ZoomIn;
            ZoomCondition = true;
        }
    }
}
