// Renders Fluent Emoji props to content/ui/props: `node tools/art/prop.mjs rose gem=gem-stone`.
// An argument is the prop's name, followed by the emoji's name where the two differ.
import { fileOf } from './lib/content.mjs';
import { emojiSvg } from './lib/emoji.mjs';
import { sharp } from './lib/kits.mjs';

for (const argument of process.argv.slice(2)) {
  const [name, emoji = name] = argument.split('=');
  await sharp(Buffer.from(emojiSvg(emoji, 256)))
    .webp({ quality: 90 })
    .toFile(fileOf(`ui/props/${name}.webp`));
}
