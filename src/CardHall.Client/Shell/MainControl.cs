using CardHall.Client.Framework;
using CardHall.Client.Resources;
using CardHall.Engine.Services;

namespace CardHall.Client.Shell;

/// <summary>The base of a root component: it lives for the whole run and creates the modules that all others need.</summary>
public abstract class MainControl<T> : TBehaviourSingleton<T>
    where T : MainControl<T>, new()
{
    protected override void OnStart()
    {
        Owner.KeepAcrossScenes();
        Log.Info("Setting up the main modules.");
        IniMainModules();
        Log.Info("The main modules are set up.");
        Log.Info("Setting up the marginal modules.");
        IniMarginalModules();
        Log.Info("The marginal modules are set up.");
        Log.Info("The root is ready.");
    }

    protected virtual void IniMainModules()
    {
        QuitGameControl.Instance.Initialization(Owner, true);
        ResourcesManager.Instance.Initialization(Owner, true);
        AudioManager.Instance.Initialization(Owner, true);
    }

    protected virtual void IniMarginalModules()
    {
    }
}

/// <summary>The base of a shell manager.</summary>
public abstract class GameManager<T> : TBehaviourSingleton<T>
    where T : GameManager<T>, new();
