namespace Ostrevel.Game;

/// <summary>Registers a pool's templates by their spawn types.</summary>
public static class Stocking
{
    extension(SpawnPool pool)
    {
        public void Stock(SpawnStringBlockType type, Func<Node> build) => pool.Register(SpawnStringBlock.TemplateOf(type), build);

        public void Stock(SpawnStringEffectType type, Func<Node> build) => pool.Register(SpawnStringEffect.TemplateOf(type), build);

        public void Stock(SpawnStringGamePlayingType type, Func<Node> build) => pool.Register(SpawnStringGamePlaying.TemplateOf(type), build);

        /// <summary>Registers a run of six, which starts with the red one.</summary>
        public void StockColors(SpawnStringEffectType red, Func<PieceColor, Node> build)
        {
            foreach (var color in PieceColor.All)
                pool.Stock(red + color.Id, () => build(color));
        }
    }
}
