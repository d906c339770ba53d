import { readFileSync } from 'node:fs';
import { kit, kitFile } from '../lib/kits.mjs';
import { shape } from './svg.mjs';

const nunito = kit('fontkit').create(readFileSync(kitFile('@expo-google-fonts/nunito/800ExtraBold/Nunito_800ExtraBold.ttf')));

/** A line of text centred on `x`. It is drawn as outlines, so it does not depend on the fonts that a computer has. */
export function lettering(text, x, y, size, colour) {
  const { glyphs, positions, advanceWidth } = nunito.layout(text);
  const scale = size / nunito.unitsPerEm;
  let pen = -advanceWidth / 2;
  const outlines = glyphs.map((glyph, i) => {
    const outline = glyph.path.translate(pen, 0).toSVG();
    pen += positions[i].xAdvance;
    return outline;
  });
  return shape(outlines.join(''), colour, { transform: `translate(${x} ${y}) scale(${scale} ${-scale})` });
}
