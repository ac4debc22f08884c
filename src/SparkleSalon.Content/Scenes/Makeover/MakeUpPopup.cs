/*
 * Builds the make-up scene's unlock popup: a dim and a card with Close and Watch buttons. Close
 * calls the scene itself, while Watch calls a RewardedVideoRequest on the card that holds a
 * reference to the scene.
 */
using System.Numerics;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Makeover;

namespace SparkleSalon.Content.Scenes.Makeover;

/// <summary>The rewarded popup: a card over a dimmed panel offering a video for a locked item, hidden until a lock is tapped.</summary>
public static class MakeUpPopup
{
    public const string Title = "Unlock this item";
    public const string Message = "Watch a video to unlock it.";
    public const string NoVideo = "No video is ready yet.";
    public const string WatchButton = nameof(RewardedVideoRequest.OnWatchPress);

    public static SceneObject Build(UiPieces ui, SceneObject panel, MakeUpScene p)
    {
        var popup = panel.CreateChild(nameof(p.rewardedPopUp));
        var dim = ui.Dim(popup, "Dim");
        // Dim and card are switched on here so that the popup's root alone decides whether they
        // show.
        dim.SetActive(true);
        var card = ui.DialogCard(popup, "Card", Title, Message);
        // Puts the card at the end of its entry movement, so it appears in place.
        card.GetComponent<PositionTween>()!.Sample(1f);
        card.SetActive(true);
        var request = card.AddComponent<RewardedVideoRequest>();
        request.panel = p;
        // Measured up from the card's lower edge: a card 4 units high gives -2 + 0.8 = -1.2.
        var foot = -card.FindChild("Card")!.GetComponent<Image>()!.Size.Y / 2 + 0.8f;
        ui.Button(card, p, nameof(MakeUpScene.RewardedVideoPopOff), new Vector3(-1.35f, foot, 0f), "Close", colour: FrontEndArt.Violet);
        ui.Button(card, request, WatchButton, new Vector3(1.35f, foot, 0f), "Watch", icon: "video", colour: FrontEndArt.Leaf);
        p.label = ui.Text(card, nameof(p.label), NoVideo, new Vector3(0f, -0.25f, 0f), Screen.Size(480, 44), 28, Color.FromHex(Art.Colours.Raspberry), bold: true);
        // Stays hidden inside the open popup until other code has to show that no video is ready.
        p.label.SetActive(false);
        popup.SetActive(false);
        return popup;
    }
}
