/*
 * Counts file passes for each finger and filed nails for the hand, all in the game record, which
 * HandSpa zeroes at its start. A pass goes through FingerNumber and AddPass; the third turns on
 * the finger's P1 child and adds a filed nail. The fifth filed nail shows the button and sends the
 * file off.
 */
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Spa;

/// <summary>The nail file: three passes file a nail; five filed nails show the button on to the nail art.</summary>
public sealed class NailSharpnerTrigger : Component, ITriggerLeaveHandler
{
    const int Passes = 3;
    const int Nails = 5;

    public void OnTriggerLeave(BoxCollider other)
    {
        var record = GameServices.Of(World).Record;
        var finger = other.Owner;
        // An active P1 marks a nail already filed, so further passes over it are not counted.
        if (FingerNumber(finger.Name) is { } n && finger.FindChild("P1") is { ActiveSelf: false } filed)
        {
            var passes = AddPass(record, n);
            if (passes == Passes)
            {
                SetPasses(record, n, Passes + 1);
                record.countNailSharpner++;
                filed.SetActive(true);
                GameServices.Of(World).PlaySparkle();
            }
        }

        if (record.countNailSharpner != Nails) return;
        // Going from 5 to 6 makes the ending run once, since later passes still reach the test
        // above.
        record.countNailSharpner++;
        var spa = ToolPanel.Of<HandSpa>(this);
        spa.nextButton!.SetActive(true);
        Celebration.Play(spa);
        spa.particle!.SetActive(true);
        // The work is done: the file leaves the finished hand rather than wait beside it.
        FinishedTool.SendOff(Owner);
    }

    /// <summary>
    /// Turns "3" into 3 by its digit; a null makes the caller skip the pass.
    /// </summary>
    static int? FingerNumber(string name) => name is "1" or "2" or "3" or "4" or "5" ? name[0] - '0' : null;

    static int AddPass(GameManager record, int finger)
    {
        var passes = PassesOn(record, finger) + 1;
        SetPasses(record, finger, passes);
        return passes;
    }

    /// <summary>
    /// The localCountNailCutter fields hold file passes here. FingerNumber gives only 1 to 5, so
    /// the last arm means finger 5; SetPasses must keep the same mapping.
    /// </summary>
    static int PassesOn(GameManager record, int finger) => finger switch
    {
        1 => record.localCountNailCutter1,
        2 => record.localCountNailCutter2,
        3 => record.localCountNailCutter3,
        4 => record.localCountNailCutter4,
        _ => record.localCountNailCutter5,
    };

    static void SetPasses(GameManager record, int finger, int passes)
    {
        switch (finger)
        {
            case 1: record.localCountNailCutter1 = passes; break;
            case 2: record.localCountNailCutter2 = passes; break;
            case 3: record.localCountNailCutter3 = passes; break;
            case 4: record.localCountNailCutter4 = passes; break;
            default: record.localCountNailCutter5 = passes; break;
        }
    }
}
