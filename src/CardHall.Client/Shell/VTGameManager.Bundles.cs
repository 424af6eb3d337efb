using CardHall.Client.Framework;

namespace CardHall.Client.Shell;

// The user's side of the game-bundle download.
public sealed partial class VTGameManager
{
    public VoidDelegate.WithVoid? _startDownAssetsDele;
    public VoidDelegate.WithVoid? _endDownAssetsDele;
}
