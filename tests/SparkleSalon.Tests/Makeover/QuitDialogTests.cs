using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Makeover;

/// <summary>The quit dialogs of the make-up, the dress-up and the nail art: staying is the inviting green button, leaving is not.</summary>
public class QuitDialogTests
{
    [Theory]
    [InlineData(PanelVisit.MakeUp)]
    [InlineData(PanelVisit.DressUp)]
    [InlineData(PanelVisit.NailArt)]
    public void The_back_key_opens_a_dialog_whose_green_button_stays(string panel)
    {
        using var visit = PanelVisit.Enter(panel);
        var dialog = $"{visit.Root}/backDialog";

        visit.Driver.Back();
        visit.Driver.Wait(0.5);

        Assert.True(visit.Driver.IsActive(dialog));
        string Look(string button) => visit.Driver.Get($"{dialog}/{button}").GetComponent<Image>()!.Sprite!.Name;
        Assert.Equal(FrontEndArt.Pill(FrontEndArt.Leaf), Look("No"));
        Assert.NotEqual(FrontEndArt.Pill(FrontEndArt.Leaf), Look("Yes"));
    }
}
