/*
 * Checks the arithmetic language for score formulas: which texts give an int, which are refused
 * with ScoreFormulaException, and where length and nesting are cut off. The value tables go
 * through Utils.ConverstStringToInt, while the limit test calls ScoreFormula.Evaluate directly.
 */
using Zavrin.Common;

namespace Zavrin.Game.Tests.Core;

public class ScoreFormulaTests
{
    /// <summary>
    /// Halves round to the even neighbour: 7/2 is 3.5 and gives 4, 5/2 is 2.5 and gives 2. The %
    /// operator binds looser than * but tighter than minus, so 10 % 3 * 2 is 10 % 6 = 4 and 7 - 5 %
    /// 3 is 7 - 2 = 5.
    /// </summary>
    [Theory]
    [InlineData("(1+2)*3", 9)]
    [InlineData("7/2", 4)]
    [InlineData("5/2", 2)]
    [InlineData("10 % 3 * 2", 4)]
    [InlineData("7 - 5 % 3", 5)]
    [InlineData("-3*2", -6)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("-7 % 3", -1)]
    [InlineData("1e3 / 8", 125)]
    [InlineData("  100 * 12 + 45 ", 1245)]
    [InlineData("0.1 + 0.2 * 10", 2)]
    [InlineData("5000000000 - 4999999999", 1)]
    [InlineData("--4", 4)]
    public void Evaluates_the_arithmetic_language(string formula, int expected) => Assert.Equal(expected, Utils.ConverstStringToInt(formula));

    /// <summary>
    /// Only the final result has to fit an int: 2147483647 + 1 is refused here, while 5000000000 -
    /// 4999999999 is accepted above.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("1+")]
    [InlineData("(1+2")]
    [InlineData("1+2)")]
    [InlineData("2 3")]
    [InlineData("1.")]
    [InlineData(".5")]
    [InlineData("5/0")]
    [InlineData("5%0")]
    [InlineData("5.0/0")]
    [InlineData("x+1")]
    [InlineData("Math.Max(1,2)")]
    [InlineData("1 == 1")]
    [InlineData("'a'")]
    [InlineData("3000000000")]
    [InlineData("1e300*1e300")]
    [InlineData("2147483647 + 1")]
    public void Refuses_what_is_not_a_valid_formula(string formula)
        => Assert.Throws<ScoreFormulaException>(() => Utils.ConverstStringToInt(formula));

    [Fact]
    public void Bounds_length_and_nesting()
    {
        var deep = new string('(', 40) + "1" + new string(')', 40);
        var manySigns = new string('-', 40) + "1";
        // 200 ones joined by 199 plus signs make 399 characters with no nesting, so only the
        // length limit can refuse this text.
        var longText = string.Join("+", Enumerable.Repeat("1", 200));

        Assert.Contains("deeper", Assert.Throws<ScoreFormulaException>(() => ScoreFormula.Evaluate(deep)).Message);
        Assert.Throws<ScoreFormulaException>(() => ScoreFormula.Evaluate(manySigns));
        Assert.Contains("longer", Assert.Throws<ScoreFormulaException>(() => ScoreFormula.Evaluate(longText)).Message);
        Assert.Equal(1, ScoreFormula.Evaluate(new string('(', 30) + "1" + new string(')', 30)));
    }
}
