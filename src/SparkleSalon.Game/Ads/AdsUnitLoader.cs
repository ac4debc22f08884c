using SparkleSalon.Game.Shell;
namespace SparkleSalon.Game.Ads;

/// <summary>
/// Five seconds after it starts, takes the ad-unit id text from the remote values and copies the first three
/// ids of each format into the ad manager's loaders. A text that cannot be read changes no id; a missing or
/// short array ends the copy there, keeping what was copied.
/// </summary>
public sealed class AdsUnitLoader : Component
{
    const float DelayAfterStart = 5f;
    const int IdsPerFormat = 3;

    public AdsUnitModel? _model;

    protected override void Start() => Schedule(nameof(ReteriveAdIds), DelayAfterStart);

    public void ReteriveAdIds()
    {
        var values = GameServices.Of(World).RemoteValues ?? throw new InvalidOperationException("There are no remote values to read the ad-unit ids from.");
        var manager = GameServices.Of(World).Ads ?? throw new InvalidOperationException("There is no ad manager to give the ad-unit ids to.");
        AdsUnitModel model;
        try
        {
            model = AdsUnitModel.Parse(values.ReturnAdIds());
        }
        catch (FormatException error)
        {
            Log.Warning("The ad-unit ids stay as they were: " + error.Message + ".", this);
            return;
        }
        _model = model;

        (string Key, string[]? Ids, List<string> Into)[] formats =
        [
            (nameof(model._inter), model._inter, manager._inter.AdUnitID),
            (nameof(model._rewarded), model._rewarded, manager._rewarded.AdUnitID),
            (nameof(model._appOpen), model._appOpen, manager._appOpen.AdUnitID),
            (nameof(model._banner), model._banner, manager._banner.AdUnitID),
            (nameof(model._rectBanner), model._rectBanner, manager._rectBanner.AdUnitID),
            (nameof(model._rewardInter), model._rewardInter, manager._rewardInter.AdUnitID),
        ];
        for (var i = 0; i < IdsPerFormat; i++)
        {
            foreach (var (key, ids, into) in formats)
            {
                if (ids is null || i >= ids.Length)
                {
                    Log.Warning($"The ad-unit id text has no id number {i} for \"{key}\"; the ids from there on stay as they were.", this);
                    return;
                }
                // A loader set up with fewer ids gets the id added rather than the copy breaking off.
                if (i < into.Count) into[i] = ids[i];
                else into.Add(ids[i]);
            }
        }
    }
}
