namespace ForgeArena.Platform;
