// Writes the macOS application icon, src/App/Tellmoor.icns, from the game's own icon: `node tools/art/app-icon.mjs`.
// An .icns file is a header (its type and its length) and an entry for each size (a type, the entry's length and a PNG file).
import { writeFileSync } from 'node:fs';
import { fileURLToPath } from 'node:url';
import { raster } from './lib/render.mjs';
import { windowIcon } from './promotions.mjs';

// The types that macOS reads as PNG files, with their sizes in pixels: each point size, and twice it for sharp displays.
const SIZES = [
  ['icp4', 16],
  ['ic11', 32],
  ['icp5', 32],
  ['ic12', 64],
  ['ic07', 128],
  ['ic13', 256],
  ['ic08', 256],
  ['ic14', 512],
  ['ic09', 512],
  ['ic10', 1024],
];

const header = (type, length) => {
  const bytes = Buffer.alloc(8);
  bytes.write(type, 0, 'ascii');
  bytes.writeUInt32BE(length, 4);
  return bytes;
};

const entries = await Promise.all(
  SIZES.map(async ([type, size]) => {
    const png = await raster(windowIcon, size, 0).png({ compressionLevel: 9 }).toBuffer();
    return Buffer.concat([header(type, 8 + png.length), png]);
  }),
);
const length = 8 + entries.reduce((sum, entry) => sum + entry.length, 0);
writeFileSync(fileURLToPath(new URL('../../src/App/Tellmoor.icns', import.meta.url)), Buffer.concat([header('icns', length), ...entries]));
