using System.Numerics;
using CardHall.Client.Framework;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace TeenPattiBase_50000100;

/// <summary>The pot as a heap of chips. The heap is only a picture: the label above it tells the amount.</summary>
public sealed class ChipManager : Component
{
    /// <summary>More would only lie buried.</summary>
    public const int LargestHeap = 120;

    private const int Kinds = 4;

    public SceneObject _chipArea = null!;
    public List<ChipObject> _chipObjects = [];

    public void Initialization()
    {
        _chipArea = Owner.Child("ChipArea");
        _chipObjects = [];
    }

    /// <summary>Adds the chips of an amount to the pot, not yet placed. An amount that cannot be split makes none.</summary>
    public List<ChipObject> CreateChip(double totalNumber)
    {
        var chips = new List<ChipObject>();
        foreach (var (tenths, kind) in Split(totalNumber).Take(LargestHeap))
        {
            if (Assets.BuiltIn.Load<Template>($"Games/50000100_TeenPattiBase/Prefab/Chip{kind}") is not { } template)
                break;
            chips.Add(template.Instantiate(Owner).Add<ChipObject>());
            chips[^1].Initialization(tenths, kind);
        }

        _chipObjects.AddRange(chips);
        RemoveOldest(_chipObjects.Count - LargestHeap);
        return chips;
    }

    public void FlyChip(double number, Vector2 origin)
    {
        foreach (var chip in CreateChip(number))
        {
            chip.Owner.Position = new Vector3(origin, 0);
            chip.Owner.TweenAnchoredPosition(RestingPlace(), 0.2f).WithEase(Ease.Linear);
        }
    }

    public void SyncChip(double number) => CreateChip(number).ForEach(chip => chip.Owner.AnchoredPosition = RestingPlace());

    public void FlyToWinner(Vector2 destination)
    {
        foreach (var chip in _chipObjects)
            chip.Owner.TweenPosition(new Vector3(destination, 0), 0.5f).WithEase(Ease.Linear).Then(chip.Hide);
    }

    /// <summary>As <see cref="FlyToWinner"/>, at a steady speed and to a point in the chips' own space.</summary>
    public void FlyToZhunag(Vector2 destination)
    {
        foreach (var chip in _chipObjects)
        {
            var seconds = Vector2.Distance(chip.Owner.AnchoredPosition, destination) / 1000;
            chip.Owner.TweenAnchoredPosition(destination, seconds).WithEase(Ease.Linear).Then(chip.Hide);
        }
    }

    public void Clear() => RemoveOldest(_chipObjects.Count);

    /// <summary>Greedily, from the largest chip; what is less than the smallest gets none.</summary>
    private static IEnumerable<(double Tenths, int Kind)> Split(double amount)
    {
        var rest = double.IsFinite(amount) ? Math.Round(amount * 10) : 0;
        foreach (var (index, value) in GameDataControl._chipsNumber.Index())
        {
            for (var tenths = Math.Round(value * 10); tenths > 0 && rest >= tenths; rest -= tenths)
                yield return (tenths, Math.Min(index + 1, Kinds));
        }
    }

    private Vector2 RestingPlace() => _chipArea.AnchoredPosition
        + (_chipArea.Size * new Vector2(Random.Shared.NextSingle() - 0.5f, Random.Shared.NextSingle() - 0.5f));

    private void RemoveOldest(int count)
    {
        foreach (var chip in _chipObjects.Take(count))
            chip.Owner.Destroy();
        _chipObjects.RemoveRange(0, Math.Max(count, 0));
    }
}

public sealed class ChipObject : Component
{
    public double _number;
    public int _kind;
    public Text _numberText = null!;

    /// <param name="number">The chip's value in tenths.</param>
    public void Initialization(double number, int kind)
    {
        (_number, _kind) = (Math.Round(number / 10, 1), kind);
        _numberText = Owner.Child<Text>("Text");
        _numberText.Value = Amount.Write(_number);
    }

    public void Hide() => Owner.SetActive(false);
}
