using CardHall.Engine.Animation;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Framework.Effects;

/// <summary>Has the dealer figure deal a card.</summary>
public sealed class PaiNvAnimControl : Component
{
    private const string Parameter = "SendCardType";

    public Animator? _girlAnimator;

    /// <param name="rOl">0 deals to the right, -1 not at all, anything else to the left.</param>
    public void girlSendCard(int rOl)
    {
        if (rOl == -1 || _girlAnimator is null)
            return;

        _girlAnimator.SetInteger(Parameter, rOl == 0 ? 2 : 1);
        _girlAnimator.Play(rOl == 0 ? "SendCardRight" : "SendCardLeft");
        _girlAnimator.SetInteger(Parameter, 0);
    }

    protected override void OnStart() => _girlAnimator = Owner.Get<Animator>();
}
