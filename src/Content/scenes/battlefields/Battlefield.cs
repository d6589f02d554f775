namespace Palisade.Content;

/// <summary>Puts a battle scene together. The player sees from x -60 to 60 or so, and from z -5 into the fog.</summary>
public static class Battlefield
{
    /// <param name="ground">One chunk of level ground, the arena's chunk size across. It is tiled all round.</param>
    /// <param name="scenery">
    /// The lane, props and skyline. Join props into a few large models, for each model costs a draw call, and keep
    /// what lies on the ground under <see cref="SpriteBatch.GroundLift"/> so that shadows fall on it.
    /// </param>
    public static Blueprint Scene(Arena arena, Weather weather, Shape ground, params Blueprint[] scenery)
    {
        var floor = Models.Model(ground);
        var chunk = new Template("Chunk", floor.Build);
        // The battle lays only the copies: the chunk in the middle is the scene's own.
        var props = Models.Combine([floor, .. scenery]);
        return new Blueprint(() => new Node().With(
            new Node("FightScene")
                .With(new MapTemplateHolder { Value = chunk }, new Atmosphere { Weather = weather })
                .With(new SubFightSceneController())
                .With(props.Build()),
            arena.Build()));
    }
}
