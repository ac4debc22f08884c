/*
 * Runs the choice of a girl in two steps that share two helpers. A press on a girl goes through
 * BringForward, which also resets the other two, so the player can switch between girls before
 * deciding. A click on a name plate goes through Choose, which stores the girl's number in the
 * game record and schedules NextSceneTranition by name; that call then pushes the level selection
 * menu.
 */
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Screens;

/// <summary>
/// Three girls side by side: a first tap brings one forward with her name plate, a tap on the plate chooses
/// her (the others slide away, sparkles play) and the hub follows a second later.
/// </summary>
public sealed class CharacterSelectionScene : BaseMenu
{
    const string NamePlate = "name";
    const string Sparkle = "Particle";
    /// <summary>
    /// Sorting orders: the front girl draws at 2 with her plate at 3 above her, over the others at
    /// 1.
    /// </summary>
    const int Forward = 2, ForwardPlate = 3, Behind = 1;
    const float HubAfter = 1f;

    public SceneObject characterOne = null!;
    public SceneObject characterTwo = null!;
    public SceneObject characterThree = null!;

    protected override void Start() => PlatformServices.Of(World).Analytics.ScreenVisit("CharacterSelectionScene");

    public override void OnBackBtnPress() => Services.Menus.PopMenuToState(GameState.StartGameScene);

    public void OnCharacterOnePress() => BringForward(characterOne, characterTwo, characterThree);

    public void OnCharacterTwoPress() => BringForward(characterTwo, characterOne, characterThree);

    public void OnCharacterThreePress() => BringForward(characterThree, characterOne, characterTwo);

    /// <summary>
    /// Null means no slide into place: her position tween at index 1 is not played, unlike those of
    /// the other two girls.
    /// </summary>
    public void OnSophiaClick() => Choose(1, characterOne, null, characterTwo, characterThree);

    public void OnEmmaClick() => Choose(2, characterTwo, characterTwo, characterOne, characterThree);

    public void OnOliviaClick() => Choose(3, characterThree, characterThree, characterOne, characterTwo);

    public void NextSceneTranition()
    {
        CancelScheduled(nameof(NextSceneTranition));
        Services.Menus.PushMenu(GameState.LevelSelectionScene);
    }

    void BringForward(SceneObject girl, SceneObject other, SceneObject another)
    {
        Services.PlayPopUp();
        girl.GetTween<ScaleTween>()!.PlayForward();
        SetDrawOrder(girl, Forward, ForwardPlate);
        girl.FindChild(NamePlate)!.SetActive(true);
        // The girl in front takes no second press, while those behind get their colliders back and
        // can still replace her.
        girl.GetComponent<BoxCollider>()!.Enabled = false;
        foreach (var back in new[] { other, another })
        {
            back.GetTween<ScaleTween>()!.PlayReverse();
            SetDrawOrder(back, Behind, Behind);
            back.FindChild(NamePlate)!.SetActive(false);
            back.GetComponent<BoxCollider>()!.Enabled = true;
        }
    }

    void Choose(int character, SceneObject chosen, SceneObject? movesIntoPlace, SceneObject other, SceneObject another)
    {
        Services.PlayTap();
        Log.Info($"Character {character} chosen.", this);
        // Position tween 0 takes a rejected girl away; tween 1 moves the chosen one.
        other.GetTween<PositionTween>(0)!.PlayForward();
        another.GetTween<PositionTween>(0)!.PlayForward();
        movesIntoPlace?.GetTween<PositionTween>(1)!.PlayForward();
        chosen.FindChild(NamePlate)!.FindChild(Sparkle)!.SetActive(true);
        // NailHandSkin picks the hand's sprite by this number, so 1, 2 and 3 must keep the same
        // girls there.
        Services.Record.SelectedCharacter = character;
        Schedule(nameof(NextSceneTranition), HubAfter);
    }

    static void SetDrawOrder(SceneObject girl, int order, int plateOrder)
    {
        girl.GetComponent<SpriteRenderer>()!.SortingOrder = order;
        girl.FindChild(NamePlate)!.GetComponent<SpriteRenderer>()!.SortingOrder = plateOrder;
    }
}
