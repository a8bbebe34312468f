namespace Velmora.Desktop;

/// <summary>Consecutive indices of the scenery's mesh that are drawn with one batch's material.</summary>
readonly record struct IndexRun(SceneryBatch Batch, int First, int Count);
