// Renders the assets whose keys match a regular expression, or all of them: `node tools/art/build.mjs 'mira/.*webp'`.
import { assets } from './assets.mjs';
import { fileOf } from './lib/content.mjs';

const pattern = new RegExp(process.argv[2] ?? '');
const wanted = assets.filter(([key]) => pattern.test(key));
if (wanted.length === 0) throw new Error(`No asset key matches ${pattern}.`);

for (const [key, write] of wanted) {
  console.log(key);
  await write(fileOf(key));
}
