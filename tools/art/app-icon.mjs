// Writes the program's icons from the game's own icon: `node tools/art/app-icon.mjs`. They are src/App/Tellmoor.icns for the macOS
// bundle, src/App/Tellmoor.ico, which the Windows program carries as its resource, and src/App/Tellmoor.png, which the Linux
// folder's desktop entry names.
import { writeFileSync } from 'node:fs';
import { fileURLToPath } from 'node:url';
import { raster } from './lib/render.mjs';
import { windowIcon } from './promotions.mjs';

const output = name => fileURLToPath(new URL(`../../src/App/${name}`, import.meta.url));
const png = size => raster(windowIcon, size, 0).png({ compressionLevel: 9 }).toBuffer();

// An .icns file is a header (its type and its length) and an entry for each size (a type, the entry's length and a PNG file). These
// are the types that macOS reads as PNG files, with their sizes in pixels: each point size, and twice it for sharp displays.
const ICNS_SIZES = [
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

const icnsHeader = (type, length) => {
  const bytes = Buffer.alloc(8);
  bytes.write(type, 0, 'ascii');
  bytes.writeUInt32BE(length, 4);
  return bytes;
};

const icnsEntries = await Promise.all(
  ICNS_SIZES.map(async ([type, size]) => {
    const image = await png(size);
    return Buffer.concat([icnsHeader(type, 8 + image.length), image]);
  }),
);
const icnsLength = 8 + icnsEntries.reduce((sum, entry) => sum + entry.length, 0);
writeFileSync(output('Tellmoor.icns'), Buffer.concat([icnsHeader('icns', icnsLength), ...icnsEntries]));

// An .ico file is a directory (reserved 0, type 1 for icons, the count), an entry of 16 bytes for each image, and the images, here PNG
// files, which Windows reads at every size. The sizes are those that Explorer, the taskbar and shortcuts show at 100% to 200% scale; a
// width or height of 256 is written as 0.
const ICO_SIZES = [16, 20, 24, 32, 40, 48, 64, 96, 128, 256];
const icoImages = await Promise.all(ICO_SIZES.map(png));
const directory = Buffer.alloc(6 + 16 * ICO_SIZES.length);
directory.writeUInt16LE(0, 0);
directory.writeUInt16LE(1, 2);
directory.writeUInt16LE(ICO_SIZES.length, 4);
let offset = directory.length;
ICO_SIZES.forEach((size, index) => {
  const entry = 6 + 16 * index;
  directory.writeUInt8(size % 256, entry);
  directory.writeUInt8(size % 256, entry + 1);
  directory.writeUInt16LE(1, entry + 4); // colour planes
  directory.writeUInt16LE(32, entry + 6); // bits per pixel
  directory.writeUInt32LE(icoImages[index].length, entry + 8);
  directory.writeUInt32LE(offset, entry + 12);
  offset += icoImages[index].length;
});
writeFileSync(output('Tellmoor.ico'), Buffer.concat([directory, ...icoImages]));

writeFileSync(output('Tellmoor.png'), await png(256));
