/*
 * Checks the small helpers for amounts, text conversion and observed values, by comparing their
 * results with literals. Each case is picked for an edge: rounding, signs, unreadable text or
 * repeated values.
 */
using CardHall.Client.Framework;
using CardHall.Client.Shell;
using static CardHall.Client.Framework.StringHandleControl;

namespace CardHall.Client.Tests.Framework;

public sealed class UtilityTests : ClientTest
{
    [ClientFact]
    public void Amounts_ignore_the_desktops_decimal_comma()
    {
        Assert.Equal("10.0", Amount.WriteTenths(10));
        Assert.Equal(["1500", "0.5", "0"], [Amount.Write(1500.0), Amount.Write(0.5), Amount.Write(-0.0)]);
        // The sum 0.1 + 0.2 is slightly above 0.3 as a double; ToTenths brings it back to exactly
        // the literal.
        Assert.Equal([1.5, 0.3], [Amount.Read("1.5"), Amount.ToTenths(0.1 + 0.2)]);
        Assert.All([null, "", "1,5", "NaN", "1e999", "ten"], text => Assert.False(Amount.TryRead(text, out _)));
        // Both inputs are exact in binary and lie halfway, so they show that ties go to the even
        // digit: 2.125 down to 2.12, 2.375 up to 2.38.
        Assert.Equal(["2.12", "2.38"], new[] { "2.125", "2.375" }.Select(GameData.DoubleStringTranslate2GameDoubleString));
    }

    [ClientFact]
    public void The_text_functions_round_trip_and_refuse_what_has_no_answer()
    {
        Assert.Equal("1.5,-2,3", MakeVector3ToString(MakeStringToVector3("1.5,-2,3,rest", ','), ','));
        Assert.Equal("₹金", Base64ToString(StringToBase64("₹金")));
        Assert.Equal("""{"b":"1","a":null}""", GetJsonFromParams("b", "1", "a", null));
        // A character outside ASCII yields 63, the code of the question mark.
        Assert.Equal([65, 63], [Asc("A"), Asc("金")]);
        Assert.ThrowsAny<ArgumentException>(() => Asc("AB"));
        Assert.ThrowsAny<ArgumentException>(() => GetJsonFromParams("a"));
        Assert.ThrowsAny<ArgumentException>(() => LinkStringArrayByCharacter([], ','));
    }

    [ClientFact]
    public void A_parameter_tells_its_observers_of_changes_only()
    {
        var heard = "";
        var parameter = new TParameter<string>
        {
            _observerOfSetDelegate = () => heard += "!",
            _observerOfSetSendValueDelegate = value => heard += value,
        };

        parameter.SetDefaultValue("a");
        foreach (var value in new[] { "a", "b", "b", null, null })
            parameter.value = value;

        // Setting "a" again is silent because it equals the default. The first "b" calls the plain
        // observer and then the one given the value; the second is silent. Each null is announced,
        // even when repeated, and adds no text of its own.
        Assert.Equal("!b!!", heard);
    }
}
