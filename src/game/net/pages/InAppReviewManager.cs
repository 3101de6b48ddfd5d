namespace Glimmerfall.Game;

public static class InAppReviewManager
{
    /// <summary>Ends in its first step: no store is asked for anything.</summary>
    public static IEnumerator<Wait> RequestReview()
    {
        yield break;
    }
}
