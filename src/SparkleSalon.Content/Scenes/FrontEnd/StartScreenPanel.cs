/*
 * Assembles the title screen in a single PanelBuilder chain and returns the finished
 * StartGameScene. Each call makes one piece under the panel, and the into callbacks put the pieces
 * the scene works with later into its fields. Taps are wired by method name, through nameof, so a
 * renamed handler is caught when compiling. The small decorations pass through Sparkling on their
 * way into their fields.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Album;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Album;
using SparkleSalon.Game.Screens;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.FrontEnd;

/// <summary>The title screen: the salon, the logo with its sparkles, Play, the album of covers, the sound on or off, the developer's page and the quit dialog.</summary>
public static class StartScreenPanel
{
    /// <summary>
    /// The calls run from top to bottom, and two pairs depend on it: blink1 and lip1 start their
    /// arrays with one element, and blink2 and lip2 copy that array and append to it. Swapped, the
    /// starting call would replace the array and drop the other piece.
    /// </summary>
    public static StartGameScene Build(UiPieces ui) =>
        new PanelBuilder<StartGameScene>(ui, GameState.StartGameScene)
            .Background(UiKit.Title(1))
            .Picture("logo", UiKit.Logo, at: (640, 190))
            .Picture("flash", UiKit.Sparkle, at: (352, 140), size: (64, 64), into: (p, o) => p.flash = Sparkling(o, 0f))
            .Picture("highlight", UiKit.Star, at: (930, 250), size: (56, 56), into: (p, o) => p.highlight = Sparkling(o, 0.3f))
            .Picture("blink1", UiKit.Sparkle, at: (930, 120), size: (40, 40), into: (p, o) => p.blink = [Sparkling(o, 0.5f)])
            .Picture("blink2", UiKit.Sparkle, at: (540, 270), size: (36, 36), into: (p, o) => p.blink = [.. p.blink, Sparkling(o, 0.8f)])
            .Picture("lip1", UiKit.Heart, at: (420, 330), size: (36, 36), into: (p, o) => p.lip = [Sparkling(o, 0.2f)])
            .Picture("lip2", UiKit.Heart, at: (860, 340), size: (32, 32), into: (p, o) => p.lip = [.. p.lip, Sparkling(o, 0.6f)])
            .Button(nameof(StartGameScene.OnPlayButtonPress), at: (640, 462), label: "Play", icon: "play", colour: FrontEndArt.Leaf)
            .Button(nameof(StartGameScene.OnAlbumPress), at: (640, 572), label: "Album", icon: AlbumArt.AlbumIcon, colour: FrontEndArt.Violet)
            .Button(nameof(StartGameScene.OnExitFun), at: (64, 64), icon: "close", shape: ButtonShape.Round)
            .Button(nameof(StartGameScene.MoreFun), at: (1216, 64), icon: "more", shape: ButtonShape.Round)
            .Switch(nameof(StartGameScene.OnSoundPress), at: (1112, 64), onIcon: UiKit.SoundOn, offIcon: UiKit.SoundOff,
                into: (p, on, off) => (p.soundOn, p.soundOff) = (on, off))
            .Dialog("exitDialog", "Leave the salon?", "Your girls will wait for you. Come back soon!",
                yes: (nameof(StartGameScene.Yes), "Leave"), no: (nameof(StartGameScene.No), "Stay"),
                into: (p, dim, dialog) => (p.BG, p.exitDialog) = (dim, dialog))
            .With(b => AlbumOverlay.Build(b.Ui, b.Object), into: (p, o) => p.coverAlbum = o.GetComponent<CoverAlbum>())
            .With(b => PassingNotes.Add(b.Ui, b.Object, PassingNotes.NoLinks, at: (1052, 150)).Owner, into: (p, o) => p.cannotOpenNote = o.GetComponent<PassingNote>())
            .Build();

    /// <summary>
    /// Hands the decoration back so that a callback can start its pulse and store it in one
    /// expression.
    /// </summary>
    static SceneObject Sparkling(SceneObject decoration, float delay)
    {
        // Size and tempo are shared and only the delay differs, from 0 for the flash to 0.8 for
        // blink2, so the six decorations don't swell in step.
        UiPieces.Pulse(decoration, by: 1.35f, seconds: 1.1f, delay: delay);
        return decoration;
    }
}
