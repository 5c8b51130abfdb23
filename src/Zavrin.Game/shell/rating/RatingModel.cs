namespace Zavrin.Model;

/// <summary>The body of a rating: who rates, and how many stars (1 to 5).</summary>
public class RatingModel
{
    public string? UserId { get; set; }
    public int NumberStar { get; set; }
}
