using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes.Spa;

/// <summary>The spa's panel templates for the game scene's menu list: the face spa and the hand spa.</summary>
public static class SpaPanels
{
    public static BaseMenu[] Build(UiPieces ui) => [FaceSpaPanel.Build(ui), HandSpaPanel.Build(ui)];
}
