namespace Ostrevel.Monkey;

/// <summary>The draws that a monkey makes.</summary>
internal static class Chance
{
    extension(Random random)
    {
        public bool OneIn(int times) => random.Next(times) == 0;

        public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        public T PickByWeight<T>(IReadOnlyList<T> choices, Func<T, int> weightOf)
        {
            var ticket = random.Next(choices.Sum(weightOf));
            return choices.First(choice => (ticket -= weightOf(choice)) < 0);
        }

        /// <summary>A point in a box of this size around the origin.</summary>
        public Vector2 PointIn(Vector2 size) => size * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
    }
}
