namespace Engine.Skeletal;

/// <summary>Where one draw-order position's geometry lies in a built skeleton mesh, and which instruction holds it (-1: none).</summary>
internal readonly record struct RigSlotPiece(int VertexStart, int VertexCount, int IndexStart, int IndexCount, int Instruction);
