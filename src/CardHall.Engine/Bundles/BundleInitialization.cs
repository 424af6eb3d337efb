using CardHall.Engine.Scenes;

namespace CardHall.Engine.Bundles;

/// <summary>The asset-bundle manager reading its bundles in the background.</summary>
public sealed class BundleInitialization
{
    private readonly Task<AssetBundle?> _reading;
    private readonly Action<AssetBundle?> _use;

    internal BundleInitialization(Task<AssetBundle?> reading, Action<AssetBundle?> use) => (_reading, _use) = (reading, use);

    public Wait Completion => Wait.Until(Finish);

    /// <summary>Why the bundles could not be read; null if they could.</summary>
    public string? Error => _reading.Exception?.GetBaseException().Message;

    private bool Finish()
    {
        if (!_reading.IsCompleted)
            return false;
        if (_reading.IsCompletedSuccessfully)
            _use(_reading.Result);
        return true;
    }
}
