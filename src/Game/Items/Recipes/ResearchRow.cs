namespace Pinewhisker.Game;

/// <summary>
/// One research line: the materials a level costs and the numbers its explanation fills in, in
/// placeholder order ({0}, {1}). A line that shows nothing keeps its explanation as written.
/// </summary>
public readonly record struct ResearchRow(int line, ResearchMaterial[] materials, ResearchShown[] shown);
