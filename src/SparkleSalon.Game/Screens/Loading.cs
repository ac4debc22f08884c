using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Game.Screens;

/// <summary>Shows one of three pictures sliding in, then moves on to character selection by itself.</summary>
public sealed class Loading : BaseMenu
{
    const int Pictures = 3;
    const float ShownFor = 2.5f;

    public SceneObject randomItem = null!;
    public Sprite[] item = [];

    protected override void Start() => RandomItem();

    // The back key is not watched while loading.
    protected override void Update()
    {
    }

    public void RandomItem()
    {
        var i = World.Random.Range(0, Pictures);
        if (item.Length < Pictures)
            throw new InvalidOperationException($"The loading screen has {item.Length} pictures; it needs {Pictures}.");
        var image = randomItem.GetComponent<Image>()!;
        image.Sprite = item[i];
        image.SetNativeSize();
        randomItem.GetTween<PositionTween>()!.ResetAndPlay();
        Schedule(nameof(NextSceneTranition), ShownFor);
    }

    public void NextSceneTranition()
    {
        CancelScheduled(nameof(NextSceneTranition));
        Services.Menus.PushMenu(GameState.CharacterSelectionScene);
    }
}
